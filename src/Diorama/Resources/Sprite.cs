using System.Numerics;

namespace Diorama;

/// <summary>
/// A rectangle of a texture with a pivot. <see cref="rect"/> is in texture pixels with the origin at the top-left
/// (as the atlas file writes it); <see cref="pivot"/> is a fraction of the sprite's size from its bottom-left.
/// One world unit is <see cref="pixelsPerUnit"/> pixels.
/// </summary>
public sealed class Sprite : Asset
{
    public const float defaultPixelsPerUnit = 100f;

    public Sprite(string name, Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = defaultPixelsPerUnit) : base(name)
    {
        ArgumentNullException.ThrowIfNull(texture);
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public Texture2D texture { get; }
    public Rect rect { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }

    /// <summary>The sprite's size in world units.</summary>
    public Vector2 worldSize => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);
}
