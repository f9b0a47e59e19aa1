using System.Numerics;

namespace Diorama;

/// <summary>
/// The pointer's picture. Null sprite means the OS's arrow; the hot spot is in the picture's pixels from its
/// top-left. The backend draws it.
/// </summary>
public sealed class Cursor
{
    public Sprite? sprite { get; private set; }
    public Vector2 hotSpot { get; private set; }
    public bool visible { get; set; } = true;

    public void SetCursor(Sprite? picture, Vector2 pictureHotSpot)
    {
        sprite = picture;
        hotSpot = pictureHotSpot;
    }
}
