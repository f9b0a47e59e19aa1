using ArtBaker.Drawing;
using SkiaSharp;

namespace ArtBaker.Art;

/// <summary>Interface icons drawn into a box: white shapes with the ink edge, to sit on a coloured button face.</summary>
public static class Icons
{
    private const float EdgeShare = 0.075f;

    public static void Home(Painter p, SKRect b) => Draw(p, b, (x, y, s) =>
        Shapes.Polygon(x(0.5f), y(0.08f), x(0.95f), y(0.5f), x(0.82f), y(0.5f), x(0.82f), y(0.92f), x(0.6f), y(0.92f), x(0.6f), y(0.66f),
            x(0.4f), y(0.66f), x(0.4f), y(0.92f), x(0.18f), y(0.92f), x(0.18f), y(0.5f), x(0.05f), y(0.5f)));

    public static void Close(Painter p, SKRect b) => Draw(p, b, (x, y, s) =>
        Shapes.RoundRect(x(0.39f), y(0.02f), s * 0.22f, s * 0.96f, s * 0.08f).Rotated(45, x(0.5f), y(0.5f))
            .Union(Shapes.RoundRect(x(0.39f), y(0.02f), s * 0.22f, s * 0.96f, s * 0.08f).Rotated(-45, x(0.5f), y(0.5f))));

    public static void Menu(Painter p, SKRect b) => Draw(p, b, (x, y, s) =>
        Shapes.RoundRect(x(0.08f), y(0.14f), s * 0.84f, s * 0.17f, s * 0.08f)
            .Union(Shapes.RoundRect(x(0.08f), y(0.415f), s * 0.84f, s * 0.17f, s * 0.08f))
            .Union(Shapes.RoundRect(x(0.08f), y(0.69f), s * 0.84f, s * 0.17f, s * 0.08f)));

    public static void Left(Painter p, SKRect b) => Draw(p, b, (x, y, s) =>
        Shapes.Polygon(x(0.14f), y(0.5f), x(0.62f), y(0.08f), x(0.8f), y(0.24f), x(0.5f), y(0.5f), x(0.8f), y(0.76f), x(0.62f), y(0.92f)));

    public static void Right(Painter p, SKRect b) => Draw(p, b, (x, y, s) =>
        Shapes.Polygon(x(0.86f), y(0.5f), x(0.38f), y(0.08f), x(0.2f), y(0.24f), x(0.5f), y(0.5f), x(0.2f), y(0.76f), x(0.38f), y(0.92f)));

    public static void Play(Painter p, SKRect b) => Draw(p, b, (x, y, s) =>
        Shapes.Svg($"M{x(0.25f)} {y(0.12f)} L{x(0.88f)} {y(0.5f)} L{x(0.25f)} {y(0.88f)} Z"));

    public static void Retry(Painter p, SKRect b) => Draw(p, b, (x, y, s) =>
    {
        var ring = Shapes.Circle(x(0.5f), y(0.54f), s * 0.4f).Minus(Shapes.Circle(x(0.5f), y(0.54f), s * 0.22f));
        var gap = Shapes.Polygon(x(0.5f), y(0.54f), x(0.5f), y(-0.1f), x(1.1f), y(-0.1f), x(1.1f), y(0.3f));
        var arrow = Shapes.Polygon(x(0.42f), y(0.0f), x(0.78f), y(0.16f), x(0.44f), y(0.38f));
        return ring.Minus(gap).Union(arrow);
    });

    public static void Bulb(Painter p, SKRect b)
    {
        Draw(p, b, (x, y, s) => Shapes.Circle(x(0.5f), y(0.4f), s * 0.34f)
            .Union(Shapes.RoundRect(x(0.33f), y(0.55f), s * 0.34f, s * 0.25f, s * 0.05f)), Palette.Yellow);
        Draw(p, b, (x, y, s) => Shapes.RoundRect(x(0.35f), y(0.8f), s * 0.3f, s * 0.16f, s * 0.06f), Palette.Silver);
        float w = b.Width;
        p.Line(Shapes.Polyline(b.Left + (w * 0.42f), b.Top + (w * 0.62f), b.Left + (w * 0.42f), b.Top + (w * 0.42f), b.Left + (w * 0.5f), b.Top + (w * 0.5f),
            b.Left + (w * 0.58f), b.Top + (w * 0.42f), b.Left + (w * 0.58f), b.Top + (w * 0.62f)), Palette.Orange.Dark(0.2f), w * 0.05f);
    }

    public static void Volume(Painter p, SKRect b)
    {
        Draw(p, b, (x, y, s) => Shapes.Polygon(x(0.06f), y(0.36f), x(0.26f), y(0.36f), x(0.5f), y(0.12f), x(0.5f), y(0.88f), x(0.26f), y(0.64f), x(0.06f), y(0.64f)));
        float w = b.Width;
        using var wave1 = new SKPath();
        wave1.AddArc(new SKRect(b.Left + (w * 0.38f), b.Top + (w * 0.3f), b.Left + (w * 0.78f), b.Top + (w * 0.7f)), -50, 100);
        p.Line(new SKPath(wave1), Palette.Ink, w * 0.09f);
        using var wave2 = new SKPath();
        wave2.AddArc(new SKRect(b.Left + (w * 0.3f), b.Top + (w * 0.14f), b.Left + (w * 0.98f), b.Top + (w * 0.86f)), -50, 100);
        p.Line(new SKPath(wave2), Palette.Ink, w * 0.09f);
    }

    /// <summary>A padlock in gold (the level grid's and the hint page's lock).</summary>
    public static void Lock(Painter p, SKRect b)
    {
        float s = b.Width;
        using (var shackle = new SKPath())
        {
            shackle.AddArc(new SKRect(b.Left + (s * 0.24f), b.Top + (s * 0.06f), b.Left + (s * 0.76f), b.Top + (s * 0.62f)), 180, 180);
            shackle.LineTo(b.Left + (s * 0.76f), b.Top + (s * 0.5f));
            shackle.MoveTo(b.Left + (s * 0.24f), b.Top + (s * 0.34f));
            shackle.LineTo(b.Left + (s * 0.24f), b.Top + (s * 0.5f));
            p.Line(new SKPath(shackle), Palette.Ink, s * 0.2f);
            p.Line(new SKPath(shackle), Palette.Silver, s * 0.1f);
        }
        Draw(p, b, (x, y, _) => Shapes.RoundRect(x(0.1f), y(0.42f), s * 0.8f, s * 0.56f, s * 0.12f), Palette.Gold);
        Draw(p, b, (x, y, _) => Shapes.Circle(x(0.5f), y(0.62f), s * 0.08f).Union(Shapes.Rect(x(0.465f), y(0.64f), s * 0.07f, s * 0.18f)), Palette.Ink.Light(0.1f));
    }

    public static void Check(Painter p, SKRect b) => Draw(p, b, (x, y, s) =>
        Shapes.Polygon(x(0.06f), y(0.52f), x(0.22f), y(0.36f), x(0.4f), y(0.56f), x(0.8f), y(0.12f), x(0.96f), y(0.28f), x(0.4f), y(0.88f)), Palette.Green.Light(0.2f));

    private static void Draw(Painter p, SKRect b, Func<Func<float, float>, Func<float, float>, float, SKPath> shape, SKColor? fill = null)
    {
        float s = Math.Min(b.Width, b.Height);
        float ox = b.MidX - (s / 2), oy = b.MidY - (s / 2);
        float X(float f) => ox + (f * s);
        float Y(float f) => oy + (f * s);
        var path = shape(X, Y, s);
        float outline = p.OutlineWidth;
        p.OutlineWidth = Math.Max(3f, s * EdgeShare);
        p.Part(path, fill ?? Palette.White, p.OutlineWidth);
        p.OutlineWidth = outline;
    }
}
