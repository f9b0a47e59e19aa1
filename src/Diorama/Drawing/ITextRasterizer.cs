using System.Numerics;

namespace Diorama;

/// <summary>
/// Turns text into pictures with the machine's fonts. The desktop backend installs one when it attaches to a
/// game; without one (headless) texts lay out by an estimate and draw nothing.
/// </summary>
public interface ITextRasterizer
{
    /// <summary>The picture of the request, from the cache when the same request was made before.</summary>
    TextImage Rasterize(in TextRequest request);

    /// <summary>The size in pixels the laid-out block would have, without rasterising it.</summary>
    Vector2 Measure(in TextRequest request);
}
