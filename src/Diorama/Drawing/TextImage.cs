namespace Diorama;

/// <summary>
/// Rasterised text: a white picture of the laid-out lines (coverage in alpha, tinted when drawn) and the
/// block's size in pixels. The rasteriser may release a picture nobody drew for a while; whoever holds one
/// checks <see cref="isReleased"/> and asks again.
/// </summary>
public sealed class TextImage(Texture2D? texture, int width, int height, int lineCount)
{
    /// <summary>The picture; null when there is nothing to draw (empty text).</summary>
    public Texture2D? texture { get; } = texture;

    public int width { get; } = width;
    public int height { get; } = height;
    public int lineCount { get; } = lineCount;

    public bool isReleased { get; private set; }

    /// <summary>The last frame the picture was drawn in; the rasteriser releases pictures left unused.</summary>
    public int lastUsedFrame { get; set; }

    public void MarkReleased() => isReleased = true;
}
