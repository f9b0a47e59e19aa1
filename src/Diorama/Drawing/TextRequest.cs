namespace Diorama;

/// <summary>
/// Text to lay out and rasterise: the characters, the font size in screen pixels, the style, the alignment of
/// the lines, a wrapping width in pixels (0: no wrapping), a height in pixels past which whole lines are dropped
/// (0: none), the line spacing as a multiple of the font's line height, and an optional font family (null: the
/// OS's default sans-serif). Equal requests give the same picture.
/// </summary>
public readonly record struct TextRequest(
    string text,
    int pixelSize,
    FontStyle style = FontStyle.Normal,
    TextAnchor alignment = TextAnchor.UpperLeft,
    int wrapWidth = 0,
    int maxHeight = 0,
    float lineSpacing = 1f,
    string? fontFamily = null);
