using System.Numerics;

namespace Diorama;

/// <summary>
/// Shows a sprite stretched over its rectangle (or, with <see cref="preserveAspect"/>, fitted inside it and
/// centred), tinted by its colour; without a sprite, a plain rectangle of its colour.
/// </summary>
public class Image : Graphic
{
    private Sprite? _sprite;
    private bool _preserveAspect;

    [Authored]
    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value) return;
            _sprite = value;
            SetVerticesDirty();
        }
    }

    [Authored]
    public bool preserveAspect
    {
        get => _preserveAspect;
        set
        {
            _preserveAspect = value;
            SetVerticesDirty();
        }
    }

    public override Texture2D? mainTexture => _sprite?.texture;

    /// <summary>
    /// Sizes the rectangle to the sprite's own size: its pixels, scaled by the canvas's reference pixels per unit
    /// over the sprite's. The anchors are brought together first, so the size holds whatever the parent's size.
    /// Without a sprite nothing changes.
    /// </summary>
    public void SetNativeSize()
    {
        if (_sprite is null || rectTransform is not { } rt) return;
        float reference = canvas?.referencePixelsPerUnit ?? Sprite.defaultPixelsPerUnit;
        float factor = _sprite.pixelsPerUnit > 0f ? reference / _sprite.pixelsPerUnit : 1f;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(_sprite.rect.width * factor, _sprite.rect.height * factor);
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        if (rectTransform is not { } rt) return;
        var area = rt.rect;
        if (_sprite is null)
        {
            AddRectangle(mesh, area, color, new Rect(0f, 0f, 1f, 1f));
            return;
        }
        var r = _sprite.rect;
        var uv = SpriteUv.Of(_sprite);
        if (_preserveAspect && r.width > 0f && r.height > 0f && area.width > 0f && area.height > 0f)
        {
            float spriteAspect = r.width / r.height;
            if (area.width / area.height > spriteAspect)
            {
                float w = area.height * spriteAspect;
                area = new Rect(area.center.X - w * 0.5f, area.y, w, area.height);
            }
            else
            {
                float h = area.width / spriteAspect;
                area = new Rect(area.x, area.center.Y - h * 0.5f, area.width, h);
            }
        }
        AddRectangle(mesh, area, color, uv);
    }
}
