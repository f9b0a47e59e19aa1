using SkiaSharp;

namespace ArtBaker.Drawing;

/// <summary>
/// Draws on one bitmap in design units (the bitmap's width is <c>designWidth</c> units) in the house style:
/// flat fills, a soft ink shadow below every body, an ink outline over it, and gentle highlights. Paths
/// handed to the drawing calls are disposed by them, so shapes can be built inline.
/// </summary>
public sealed class Painter : IDisposable
{
    private readonly SKCanvas canvas;

    public Painter(SKBitmap target, float designWidth)
    {
        canvas = new SKCanvas(target);
        canvas.Clear(SKColors.Transparent);
        Scale = target.Width / designWidth;
        canvas.Scale(Scale);
    }

    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; }

    /// <summary>Outline width in design units for <see cref="Body"/>.</summary>
    public float OutlineWidth { get; set; } = 3f;

    /// <summary>How far, in design units, the soft shadow falls below a body; 0 draws none.</summary>
    public float ShadowDrop { get; set; } = 3f;

    public SKCanvas Canvas => canvas;

    /// <summary>A filled shape with the house shadow and outline.</summary>
    public void Body(SKPath path, SKColor fill, bool shadow = true)
    {
        if (shadow && ShadowDrop > 0) DrawShadow(path);
        Fill(path, fill, dispose: false);
        Outline(path, Palette.Ink, OutlineWidth, dispose: false);
        path.Dispose();
    }

    /// <summary>A filled shape with an outline but no shadow (parts lying on a body).</summary>
    public void Part(SKPath path, SKColor fill, float? outline = null)
    {
        Fill(path, fill, dispose: false);
        Outline(path, Palette.Ink, outline ?? OutlineWidth * 0.8f, dispose: false);
        path.Dispose();
    }

    public void Fill(SKPath path, SKColor fill, bool dispose = true)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = fill, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
        if (dispose) path.Dispose();
    }

    public void Outline(SKPath path, SKColor colour, float width, bool dispose = true)
    {
        using var paint = Stroke(colour, width);
        canvas.DrawPath(path, paint);
        if (dispose) path.Dispose();
    }

    /// <summary>An open stroke with round caps (a string, a stem, a crease).</summary>
    public void Line(SKPath path, SKColor colour, float width)
    {
        using var paint = Stroke(colour, width);
        canvas.DrawPath(path, paint);
        path.Dispose();
    }

    public void Line(float x1, float y1, float x2, float y2, SKColor colour, float width)
    {
        using var paint = Stroke(colour, width);
        canvas.DrawLine(x1, y1, x2, y2, paint);
    }

    /// <summary>A light patch inside <paramref name="clip"/>: the shine of a rounded, lit surface.</summary>
    public void Shine(SKPath clip, SKPath patch, byte alpha = 110) => Patch(clip, patch, Palette.White.WithAlpha(alpha));

    /// <summary>A darker patch inside <paramref name="clip"/>: the shaded side of a body.</summary>
    public void Shade(SKPath clip, SKPath patch, byte alpha = 45) => Patch(clip, patch, Palette.Ink.WithAlpha(alpha));

    private void Patch(SKPath clip, SKPath patch, SKColor colour)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        Fill(patch, colour);
        canvas.Restore();
        clip.Dispose();
    }

    /// <summary>A soft round shadow on the ground under an object.</summary>
    public void GroundShadow(float cx, float cy, float rx, float ry)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Palette.Ink.WithAlpha(45),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f),
        };
        canvas.DrawOval(cx, cy, rx, ry, paint);
    }

    /// <summary>Draws with the canvas turned about (cx, cy).</summary>
    public void Turned(float degrees, float cx, float cy, Action draw)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, cx, cy);
        draw();
        canvas.Restore();
    }

    public void Dispose() => canvas.Dispose();

    private void DrawShadow(SKPath path)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Palette.Shadow,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f),
        };
        canvas.Save();
        canvas.Translate(0, ShadowDrop);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    private static SKPaint Stroke(SKColor colour, float width) => new()
    {
        IsAntialias = true,
        Color = colour,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
