using ArtBaker.Drawing;
using SkiaSharp;

namespace ArtBaker.Art;

/// <summary>
/// The interface's shared shapes, drawn in pixels: candy buttons with a darker lip (pressed: the lip sinks),
/// cream panels with a sand rim, ribbons and plates. Text sprites, panels and mini-game controls all use
/// these, so every piece of the interface has the same corners, edges and light.
/// </summary>
public static class UiKit
{
    public const float Edge = 5f;

    /// <summary>A button filling <paramref name="box"/> (the lip included); returns the face's rectangle.</summary>
    public static SKRect Button(Painter p, SKRect box, SKColor colour, bool pressed = false, float? radius = null)
    {
        float lip = pressed ? 3f : 10f;
        float inset = Edge / 2 + 2;
        float r = radius ?? Math.Min(box.Height * 0.4f, 40f);
        var outer = new SKRect(box.Left + inset, box.Top + inset + (pressed ? 7f : 0f), box.Right - inset, box.Bottom - inset - 3);
        var face = new SKRect(outer.Left, outer.Top, outer.Right, outer.Bottom - lip);
        p.ShadowDrop = pressed ? 1.5f : 3f;
        p.OutlineWidth = Edge;
        var body = Shapes.RoundRect(outer.Left, outer.Top, outer.Width, outer.Height, r);
        p.Body(body, colour.Dark(0.3f));
        var top = Shapes.RoundRect(face.Left, face.Top, face.Width, face.Height, r);
        p.Fill(top, pressed ? colour.Dark(0.08f) : colour);
        p.Shine(Shapes.RoundRect(face.Left, face.Top, face.Width, face.Height, r),
            Shapes.RoundRect(face.Left + 10, face.Top + 6, face.Width - 20, face.Height * 0.38f, r * 0.6f), 80);
        p.Outline(Shapes.RoundRect(outer.Left, outer.Top, outer.Width, outer.Height, r), Palette.Ink, Edge);
        return face;
    }

    /// <summary>A round button with an icon drawn by <paramref name="icon"/> in a box centred on the face.</summary>
    public static void RoundButton(Painter p, float size, SKColor colour, bool pressed, Action<Painter, SKRect> icon)
    {
        var face = Button(p, new SKRect(0, 0, size, size), colour, pressed, radius: size / 2);
        float s = Math.Min(face.Width, face.Height) * 0.62f;
        icon(p, new SKRect(face.MidX - (s / 2), face.MidY - (s / 2), face.MidX + (s / 2), face.MidY + (s / 2)));
    }

    /// <summary>A cream panel with a sand rim filling the bitmap.</summary>
    public static void Panel(Painter p, float w, float h, SKColor? fill = null, float radius = 38)
    {
        p.OutlineWidth = Edge;
        p.ShadowDrop = 6;
        float m = 8;
        p.Body(Shapes.RoundRect(m, m, w - (2 * m), h - (2 * m) - 6, radius), fill ?? Palette.Cream);
        p.Outline(Shapes.RoundRect(m + 14, m + 14, w - (2 * m) - 28, h - (2 * m) - 34, radius - 12), Palette.Sand, 4);
    }

    /// <summary>A ribbon banner with folded tails, for titles.</summary>
    public static SKRect Ribbon(Painter p, float w, float h, SKColor colour)
    {
        p.OutlineWidth = Edge;
        p.ShadowDrop = 3;
        float tail = h * 0.32f, drop = h * 0.22f;
        float top = 6, bottom = h - 10;
        p.Body(Shapes.Polygon(4, top + drop, tail * 2.2f, top + drop, tail * 2.2f, bottom, 4, bottom, tail * 0.9f, (top + drop + bottom) / 2), colour.Dark(0.22f));
        p.Body(Shapes.Polygon(w - 4, top + drop, w - (tail * 2.2f), top + drop, w - (tail * 2.2f), bottom, w - 4, bottom, w - (tail * 0.9f), (top + drop + bottom) / 2), colour.Dark(0.22f));
        var band = new SKRect(tail * 1.4f, top, w - (tail * 1.4f), bottom - drop);
        p.Body(Shapes.RoundRect(band.Left, band.Top, band.Width, band.Height, 12), colour);
        p.Shine(Shapes.RoundRect(band.Left, band.Top, band.Width, band.Height, 12), Shapes.Rect(band.Left, band.Top, band.Width, band.Height * 0.35f), 70);
        return band;
    }

    /// <summary>A plain rounded plate (labels, the day plate, timers).</summary>
    public static SKRect Plate(Painter p, float w, float h, SKColor colour)
    {
        p.OutlineWidth = Edge;
        p.ShadowDrop = 3;
        var r = new SKRect(5, 5, w - 5, h - 9);
        p.Body(Shapes.RoundRect(r.Left, r.Top, r.Width, r.Height, r.Height / 2), colour);
        p.Shine(Shapes.RoundRect(r.Left, r.Top, r.Width, r.Height, r.Height / 2), Shapes.Rect(r.Left, r.Top, r.Width, r.Height * 0.4f), 60);
        return r;
    }
}
