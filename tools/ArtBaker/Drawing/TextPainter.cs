using System.Globalization;
using System.Text;
using SkiaSharp;

namespace ArtBaker.Drawing;

/// <summary>
/// Sets text with the OS's fonts: the family that suits the language first, then, per character, whatever
/// font the OS offers for a character the family lacks. Text is shrunk to fit its box and drawn in the house
/// style: a coloured face, a thick ink edge and a soft shadow. Characters no font can show are reported once.
/// </summary>
public static class TextPainter
{
    private static readonly Lock gate = new();
    private static readonly Dictionary<(TextLanguage, int), SKTypeface?> fallback = [];
    private static readonly HashSet<int> reported = [];

    /// <summary>Characters that no installed font could show, as "U+XXXX" codes (for the progress log).</summary>
    public static List<string> MissingGlyphs { get; } = [];

    public static void Draw(SKCanvas canvas, string text, SKRect box, TextLanguage language, TextStyle style)
    {
        float size = style.Size;
        List<Run> runs;
        float width;
        while (true)
        {
            runs = Shape(text, language, style.Bold, size);
            width = Width(runs);
            float height = size * 1.2f;
            if ((width + style.Edge <= box.Width && height <= box.Height) || size <= 6) break;
            size *= 0.95f;
        }

        var metrics = runs.Count > 0 ? runs[0].Font.Metrics : default;
        float x = box.MidX - (width / 2);
        float baseline = box.MidY - ((metrics.Ascent + metrics.Descent) / 2);
        if (style.ShadowDrop > 0)
        {
            using var shadow = new SKPaint
            {
                IsAntialias = true,
                Color = Palette.Shadow.WithAlpha(90),
                Style = SKPaintStyle.StrokeAndFill,
                StrokeWidth = style.Edge,
                StrokeJoin = SKStrokeJoin.Round,
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f),
            };
            DrawRuns(canvas, runs, x, baseline + style.ShadowDrop, shadow);
        }
        if (style.Edge > 0)
        {
            using var edge = new SKPaint
            {
                IsAntialias = true,
                Color = style.EdgeColour,
                Style = SKPaintStyle.StrokeAndFill,
                StrokeWidth = style.Edge,
                StrokeJoin = SKStrokeJoin.Round,
            };
            DrawRuns(canvas, runs, x, baseline, edge);
        }
        using var face = new SKPaint { IsAntialias = true, Color = style.Colour };
        DrawRuns(canvas, runs, x, baseline, face);
        foreach (var run in runs) run.Font.Dispose();
    }

    private static void DrawRuns(SKCanvas canvas, List<Run> runs, float x, float baseline, SKPaint paint)
    {
        foreach (var run in runs)
        {
            canvas.DrawText(run.Text, x, baseline, SKTextAlign.Left, run.Font, paint);
            x += run.Width;
        }
    }

    private static float Width(List<Run> runs)
    {
        float w = 0;
        foreach (var run in runs) w += run.Width;
        return w;
    }

    private static List<Run> Shape(string text, TextLanguage language, bool bold, float size)
    {
        var primary = Primary(language, bold);
        var runs = new List<Run>();
        var current = new StringBuilder();
        SKTypeface? currentFace = null;
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
        {
            string element = (string)e.Current;
            int cp = char.ConvertToUtf32(element, 0);
            var face = primary.ContainsGlyph(cp) ? primary : Fallback(language, bold, cp) ?? primary;
            if (currentFace != null && face != currentFace)
            {
                runs.Add(NewRun(current.ToString(), currentFace, size));
                current.Clear();
            }
            currentFace = face;
            current.Append(element);
        }
        if (currentFace != null) runs.Add(NewRun(current.ToString(), currentFace, size));
        return runs;
    }

    private static Run NewRun(string text, SKTypeface face, float size)
    {
        var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        return new Run(text, font, font.MeasureText(text));
    }

    private static SKTypeface Primary(TextLanguage language, bool bold)
    {
        lock (gate)
        {
            if (fallback.TryGetValue((language, bold ? -2 : -1), out var known) && known != null) return known;
            var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
            var face = SKFontManager.Default.MatchFamily(Family(language), style) ?? SKTypeface.FromFamilyName(null, style);
            fallback[(language, bold ? -2 : -1)] = face;
            return face;
        }
    }

    private static SKTypeface? Fallback(TextLanguage language, bool bold, int cp)
    {
        lock (gate)
        {
            var key = (language, cp * 2 + (bold ? 1 : 0));
            if (fallback.TryGetValue(key, out var known)) return known;
            var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
            var face = SKFontManager.Default.MatchCharacter(Family(language), style, [LanguageTag(language)], cp);
            if (face == null && reported.Add(cp)) MissingGlyphs.Add($"U+{cp:X4}");
            fallback[key] = face;
            return face;
        }
    }

    private static string Family(TextLanguage language) => language switch
    {
        TextLanguage.SimplifiedChinese => "Noto Sans CJK SC",
        TextLanguage.TraditionalChinese => "Noto Sans CJK TC",
        TextLanguage.Japanese => "Noto Sans CJK JP",
        TextLanguage.Korean => "Noto Sans CJK KR",
        _ => "Noto Sans CJK SC",
    };

    private static string LanguageTag(TextLanguage language) => language switch
    {
        TextLanguage.SimplifiedChinese => "zh-Hans",
        TextLanguage.TraditionalChinese => "zh-Hant",
        TextLanguage.Japanese => "ja",
        TextLanguage.Korean => "ko",
        _ => "en",
    };

    private sealed record Run(string Text, SKFont Font, float Width);
}
