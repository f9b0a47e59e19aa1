using System.Text;
using SkiaSharp;

namespace Diorama.Raylib;

internal sealed partial class SkiaTextRasterizer
{
    private readonly Dictionary<(string family, FontStyle style), SKTypeface> _typefaces = [];
    private readonly Dictionary<(int codepoint, FontStyle style), SKTypeface?> _fallbacks = [];
    private readonly List<Glyph> _glyphs = [];
    private readonly StringBuilder _runText = new();

    private struct Glyph
    {
        public int start;
        public int length;
        public SKFont font;
        public float advance;
        public bool isSpace;
        public bool isNewline;
        public bool wide;
        public bool noBreakBefore;
    }

    private TextLayout Layout(in TextRequest request)
    {
        var layout = new TextLayout { alignment = request.alignment };
        string text = request.text ?? "";
        float size = Math.Max(1, request.pixelSize);
        var primary = Primary(request.fontFamily, request.style);
        var primaryFont = FontFor(layout, primary, size, request.style);
        MeasureGlyphs(layout, text, primary, primaryFont, size, request.style);

        foreach (var font in layout.fonts.Values)
        {
            var metrics = font.Metrics;
            layout.ascent = MathF.Max(layout.ascent, -metrics.Ascent);
            layout.descent = MathF.Max(layout.descent, metrics.Descent);
            layout.lineHeight = MathF.Max(layout.lineHeight, font.Spacing);
        }
        layout.lineHeight *= request.lineSpacing > 0f ? request.lineSpacing : 1f;

        BreakLines(layout, text, request.wrapWidth);
        if (request.maxHeight > 0)
        {
            // A line fits when its em box does; the font's full line height would drop lines people expect to see.
            int fit = 0;
            while (fit < layout.lines.Count && fit * layout.lineHeight + size <= request.maxHeight + 0.5f) fit++;
            layout.lines.RemoveRange(fit, layout.lines.Count - fit);
        }
        float widest = 0f;
        foreach (var line in layout.lines) widest = MathF.Max(widest, line.width);
        layout.width = request.wrapWidth > 0 ? request.wrapWidth : MathF.Ceiling(widest) + 1f;
        layout.height = layout.lines.Count == 0 ? 0f : (layout.lines.Count - 1) * layout.lineHeight + layout.ascent + layout.descent;
        return layout;
    }

    private void MeasureGlyphs(TextLayout layout, string text, SKTypeface primary, SKFont primaryFont, float size, FontStyle style)
    {
        _glyphs.Clear();
        int index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            int length = rune.Utf16SequenceLength;
            int cp = rune.Value;
            var glyph = new Glyph { start = index, length = length, font = primaryFont };
            index += length;
            if (cp == '\n')
            {
                glyph.isNewline = true;
                _glyphs.Add(glyph);
                continue;
            }
            if (cp == '\r') continue;
            if (!Rune.IsControl(rune) && !primary.ContainsGlyph(cp))
            {
                var fallback = Fallback(cp, style);
                if (fallback is not null) glyph.font = FontFor(layout, fallback, size, style);
                else if (!Rune.IsWhiteSpace(rune)) missingGlyphCount++;
            }
            glyph.advance = glyph.font.MeasureText(text.AsSpan(glyph.start, length));
            glyph.isSpace = Rune.IsWhiteSpace(rune);
            glyph.wide = IsWide(cp);
            glyph.noBreakBefore = IsClosingPunctuation(cp);
            _glyphs.Add(glyph);
        }
    }

    private void BreakLines(TextLayout layout, string text, int wrapWidth)
    {
        int lineStart = 0, lastBreak = -1;
        float lineWidth = 0f;
        for (int i = 0; i < _glyphs.Count; i++)
        {
            var g = _glyphs[i];
            if (g.isNewline)
            {
                AddLine(layout, text, lineStart, i);
                lineStart = i + 1;
                lastBreak = -1;
                lineWidth = 0f;
                continue;
            }
            // Wide characters (CJK) may break on either side, except before closing punctuation.
            if (g.wide && !g.noBreakBefore && i > lineStart) lastBreak = i - 1;
            if (wrapWidth > 0 && !g.isSpace && i > lineStart && lineWidth + g.advance > wrapWidth)
            {
                int end = lastBreak >= lineStart ? lastBreak + 1 : i;
                AddLine(layout, text, lineStart, end);
                lineStart = end;
                while (lineStart < i && _glyphs[lineStart].isSpace) lineStart++;
                lastBreak = -1;
                lineWidth = 0f;
                for (int k = lineStart; k < i; k++) lineWidth += _glyphs[k].advance;
            }
            lineWidth += g.advance;
            if (g.isSpace || g.wide) lastBreak = i;
        }
        AddLine(layout, text, lineStart, _glyphs.Count);
    }

    /// <summary>Adds glyphs [start, end) as a line of runs, trailing spaces left out.</summary>
    private void AddLine(TextLayout layout, string text, int start, int end)
    {
        while (end > start && _glyphs[end - 1].isSpace) end--;
        var line = new TextLayout.Line();
        int i = start;
        while (i < end)
        {
            var font = _glyphs[i].font;
            _runText.Clear();
            while (i < end && _glyphs[i].font == font)
            {
                _runText.Append(text, _glyphs[i].start, _glyphs[i].length);
                i++;
            }
            string run = _runText.ToString();
            float width = font.MeasureText(run);
            line.runs.Add(new TextLayout.Run(run, font, width));
            line.width += width;
        }
        layout.lines.Add(line);
    }

    private SKTypeface Primary(string? family, FontStyle style)
    {
        string name = family ?? "sans-serif";
        if (_typefaces.TryGetValue((name, style), out var known)) return known;
        var typeface = _fonts.MatchFamily(name, ToSkia(style)) ?? _fonts.MatchFamily("sans-serif", ToSkia(style)) ?? SKTypeface.Default;
        _typefaces[(name, style)] = typeface;
        return typeface;
    }

    private SKTypeface? Fallback(int codepoint, FontStyle style)
    {
        if (_fallbacks.TryGetValue((codepoint, style), out var known)) return known;
        var found = _fonts.MatchCharacter(null, ToSkia(style), _languages, codepoint);
        if (found is not null)
        {
            // One typeface object per family, however many characters fall back to it.
            if (_typefaces.TryGetValue((found.FamilyName, style), out var same))
            {
                found.Dispose();
                found = same;
            }
            else
            {
                _typefaces[(found.FamilyName, style)] = found;
            }
        }
        _fallbacks[(codepoint, style)] = found;
        return found;
    }

    private static SKFont FontFor(TextLayout layout, SKTypeface typeface, float size, FontStyle style)
    {
        if (layout.fonts.TryGetValue(typeface, out var font)) return font;
        bool bold = style is FontStyle.Bold or FontStyle.BoldAndItalic;
        bool italic = style is FontStyle.Italic or FontStyle.BoldAndItalic;
        font = new SKFont(typeface, size)
        {
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            Hinting = SKFontHinting.Slight,
            // Fonts without a bold or italic face get a synthetic one.
            Embolden = bold && typeface.FontWeight < (int)SKFontStyleWeight.SemiBold,
            SkewX = italic && typeface.FontSlant == SKFontStyleSlant.Upright ? -0.2f : 0f,
        };
        layout.fonts[typeface] = font;
        return font;
    }

    private static SKFontStyle ToSkia(FontStyle style) => style switch
    {
        FontStyle.Bold => SKFontStyle.Bold,
        FontStyle.Italic => SKFontStyle.Italic,
        FontStyle.BoldAndItalic => SKFontStyle.BoldItalic,
        _ => SKFontStyle.Normal,
    };

    /// <summary>Characters set one em wide that lines may break around: CJK, kana, Hangul, full-width forms.</summary>
    private static bool IsWide(int cp) =>
        cp is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF
            or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;

    private static bool IsClosingPunctuation(int cp) =>
        cp is '，' or '。' or '、' or '！' or '？' or '：' or '；' or '）' or '」' or '』' or '】' or '》' or '〉' or '・' or 'ー'
            or ',' or '.' or '!' or '?' or ':' or ';' or ')';
}
