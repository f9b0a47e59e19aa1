using System.Numerics;

namespace Diorama;

/// <summary>
/// Draws a sprite in the world at its object's transform: the sprite's pivot at the object's position, one world
/// unit per <see cref="Sprite.pixelsPerUnit"/> sprite pixels, tinted by <see cref="color"/>. Flipping mirrors
/// the picture about the pivot.
/// </summary>
public sealed class SpriteRenderer : Renderer, ITintable
{
    public Sprite? sprite;

    [Authored]
    public Color color { get; set; } = Color.white;

    public bool flipX;
    public bool flipY;

    public override bool isVisible => sprite is not null && color.a > 0f;

    /// <summary>The sprite's rectangle in the object's own space (world units, pivot at the origin).</summary>
    public Rect localBounds
    {
        get
        {
            if (sprite is null) return default;
            var size = sprite.worldSize;
            return new Rect(-sprite.pivot.X * size.X, -sprite.pivot.Y * size.Y, size.X, size.Y);
        }
    }

    internal override void Draw(DrawList list, in Matrix4x4 worldToScreen, int screenWidth, int screenHeight)
    {
        var s = sprite!;
        var bounds = localBounds;
        float x0 = bounds.xMin, x1 = bounds.xMax, y0 = bounds.yMin, y1 = bounds.yMax;
        if (flipX) (x0, x1) = (-x0, -x1);
        if (flipY) (y0, y1) = (-y0, -y1);
        var m = transform.localToWorldMatrix * worldToScreen;
        var bl = Project(x0, y0, m);
        var tl = Project(x0, y1, m);
        var tr = Project(x1, y1, m);
        var br = Project(x1, y0, m);
        if (DrawList.IsOffScreen(bl, tl, tr, br, screenWidth, screenHeight)) return;
        var uv = SpriteUv.Of(s);
        var c = DrawVertex.Pack(color);
        list.AddQuad(s.texture, new(bl, new(uv.xMin, uv.yMax), c), new(tl, new(uv.xMin, uv.yMin), c), new(tr, new(uv.xMax, uv.yMin), c), new(br, new(uv.xMax, uv.yMax), c));
    }

    private static Vector2 Project(float x, float y, in Matrix4x4 m) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);
}
