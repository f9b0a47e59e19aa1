using SkiaSharp;

namespace ArtBaker.Drawing;

/// <summary>How a text sprite's letters look: size in design units, face colour, ink edge and shadow.</summary>
public sealed record TextStyle(float Size, SKColor Colour, float Edge, SKColor EdgeColour, float ShadowDrop = 2f, bool Bold = true)
{
    /// <summary>White letters with an ink edge: the house style for buttons and titles.</summary>
    public static TextStyle Button(float size) => new(size, Palette.White, size * 0.16f, Palette.Ink, size * 0.06f);
}
