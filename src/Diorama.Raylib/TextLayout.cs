using SkiaSharp;

namespace Diorama.Raylib;

/// <summary>Lines of text broken and measured, ready to draw: runs of one font each, in pixels.</summary>
internal sealed class TextLayout : IDisposable
{
    public readonly List<Line> lines = [];
    public readonly Dictionary<SKTypeface, SKFont> fonts = [];
    public float width;
    public float height;
    public float ascent;
    public float descent;
    public float lineHeight;
    public TextAnchor alignment;

    public sealed class Line
    {
        public readonly List<Run> runs = [];
        public float width;
    }

    public readonly record struct Run(string text, SKFont font, float width);

    /// <summary>Where a line starts, aligned in the block.</summary>
    public float LineStart(Line line) => ((int)alignment % 3) switch
    {
        0 => 0f,
        1 => MathF.Round((width - line.width) * 0.5f),
        _ => width - line.width,
    };

    public void Dispose()
    {
        foreach (var font in fonts.Values) font.Dispose();
        fonts.Clear();
    }
}
