using Diorama;

namespace Quomo;

// The helpers on renderers, colours, pictures and the interface's pointer.
public partial class QMUtility
{
    /// <summary>
    /// Orders two renderers as they draw: by sorting layer, then sorting order, then world z; each step gives
    /// −1, 0 or 1 (−1: <paramref name="a"/> first).
    /// </summary>
    public static int RenederSorting(Renderer a, Renderer b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        int layerA = a.sortingLayerID, layerB = b.sortingLayerID;
        if (layerA != layerB) return Math.Sign(layerA.CompareTo(layerB));
        if (a.sortingOrder != b.sortingOrder) return Math.Sign(a.sortingOrder.CompareTo(b.sortingOrder));
        return Math.Sign(a.transform.position.Z.CompareTo(b.transform.position.Z));
    }

    public static bool EqualColor32(Color32 a, Color32 b) => a.r == b.r && a.g == b.g && a.b == b.b && a.a == b.a;

    /// <summary>
    /// Writes the texture as a JPEG of quality 100 to <paramref name="path"/>, replacing any file there. The
    /// bytes go to a temporary file that is then moved into place, so a failed write leaves the old file whole.
    /// A texture that cannot be encoded is logged and nothing is written.
    /// </summary>
    public static void SaveJPG(Game game, string path, Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(texture);
        if (game.imageEncoder is not { } encoder)
        {
            game.log.Error($"SaveJPG: this game has no picture encoder; {path} was not written");
            return;
        }
        var bytes = encoder.EncodeJpeg(texture, 100, out var problem);
        if (bytes is null)
        {
            game.log.Error($"SaveJPG: {problem}; {path} was not written");
            return;
        }
        AtomicFile.WriteAllBytes(path, bytes);
    }

    /// <summary>Whether the pointer is over an interface element; there is one pointer, so every finger id asks about it.</summary>
    public static bool IsPointerOverUIObject(Game game, int fingerId)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.GetSystem<EventSystem>() is { isPointerOverInterface: true };
    }
}
