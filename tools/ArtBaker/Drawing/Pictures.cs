using SkiaSharp;

namespace ArtBaker.Drawing;

/// <summary>Makes one picture: a transparent bitmap of the given pixel size drawn through a <see cref="Painter"/>.</summary>
public static class Pictures
{
    /// <param name="designWidth">How many design units span the width; 0 draws in pixels.</param>
    public static SKBitmap Draw(int width, int height, Action<Painter> draw, float designWidth = 0)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var painter = new Painter(bitmap, designWidth > 0 ? designWidth : width);
        draw(painter);
        painter.Canvas.Flush();
        return bitmap;
    }
}
