using ArtBaker.Atlases;
using ArtBaker.Content;
using ArtBaker.Drawing;
using SkiaSharp;

namespace ArtBaker.Art;

/// <summary>
/// "Sprites/Items": one picture per item kind, named by the item's name from the item list. Each item is
/// drawn in a 100-unit square (160 pixels) by the drawing registered for its kind; a kind without a drawing
/// stops the bake.
/// </summary>
public static partial class ItemArt
{
    public const int Size = 160;

    public static Atlas Build(ContentSources content)
    {
        var atlas = new Atlas(ItemRecord.AtlasPath);
        var pictures = new SKBitmap[content.Items.Count];
        Parallel.For(0, content.Items.Count, i =>
        {
            var item = content.Items[i];
            if (!drawings.TryGetValue(item.Type, out var draw)) throw new InvalidDataException($"no drawing for item kind {item.Type}");
            pictures[i] = Pictures.Draw(Size, Size, p =>
            {
                p.OutlineWidth = 3.2f;
                p.ShadowDrop = 2.5f;
                draw(p);
            }, designWidth: 100);
        });
        for (int i = 0; i < pictures.Length; i++) atlas.Add(content.Items[i].Name, pictures[i]);
        return atlas;
    }

    /// <summary>Whether a drawing is registered for an item kind.</summary>
    public static bool CanDraw(string type) => drawings.ContainsKey(type);
}
