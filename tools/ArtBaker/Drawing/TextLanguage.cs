namespace ArtBaker.Drawing;

/// <summary>The writing a text sprite is set in; it picks the font family whose glyph shapes fit it.</summary>
public enum TextLanguage
{
    English,
    SimplifiedChinese,
    TraditionalChinese,
    Japanese,
    Korean,
}
