namespace Diorama;

/// <summary>Where a sprite lies in its texture, as texture coordinates.</summary>
internal static class SpriteUv
{
    /// <summary>
    /// The sprite's rectangle as fractions of its texture, origin at the top-left like the atlas rectangles:
    /// yMin is the picture's top row. A texture of unknown size counts as one pixel square.
    /// </summary>
    public static Rect Of(Sprite sprite)
    {
        var tex = sprite.texture;
        float tw = tex.width > 0 ? tex.width : 1f, th = tex.height > 0 ? tex.height : 1f;
        var r = sprite.rect;
        return new Rect(r.x / tw, r.y / th, r.width / tw, r.height / th);
    }
}
