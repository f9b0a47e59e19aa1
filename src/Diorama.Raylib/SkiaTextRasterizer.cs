using System.Numerics;
using SkiaSharp;

namespace Diorama.Raylib;

/// <summary>
/// Lays out and rasterises text with SkiaSharp from the fonts the OS has: the default sans-serif (or the family
/// asked for), and for each character it lacks, the font the OS's font manager picks for that character in the
/// game's language, so Chinese, Japanese and Korean show wherever a CJK font is installed. Pictures are white
/// with coverage in alpha, uploaded as textures and cached by request; a picture not drawn for
/// <see cref="releaseAfterFrames"/> frames is released.
/// </summary>
internal sealed partial class SkiaTextRasterizer(RaylibBackend backend) : ITextRasterizer, IDisposable
{
    public const int releaseAfterFrames = 300;

    private readonly Dictionary<TextRequest, (TextImage image, RaylibTexture? texture)> _cache = [];
    private readonly List<TextRequest> _stale = [];
    private readonly SKFontManager _fonts = SKFontManager.Default;
    private string[] _languages = [];

    public int rasterizedCount { get; private set; }

    public int missingGlyphCount { get; private set; }

    /// <summary>Han characters look different in Chinese, Japanese and Korean fonts: ask for the game's.</summary>
    public void SetLanguage(SystemLanguage language)
    {
        _languages = language switch
        {
            SystemLanguage.Japanese => ["ja"],
            SystemLanguage.Korean => ["ko"],
            SystemLanguage.ChineseTraditional => ["zh-Hant", "zh-TW"],
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => ["zh-Hans", "zh-CN"],
            _ => [],
        };
        _fallbacks.Clear();
    }

    public Vector2 Measure(in TextRequest request)
    {
        using var layout = Layout(request);
        return new Vector2(layout.width, layout.height);
    }

    public TextImage Rasterize(in TextRequest request)
    {
        if (_cache.TryGetValue(request, out var cached)) return cached.image;
        using var layout = Layout(request);
        int width = (int)MathF.Ceiling(layout.width), height = (int)MathF.Ceiling(layout.height);
        TextImage image;
        RaylibTexture? texture = null;
        if (width <= 0 || height <= 0 || layout.lines.Count == 0)
        {
            image = new TextImage(null, Math.Max(width, 0), Math.Max(height, 0), layout.lines.Count);
        }
        else
        {
            var rgba = Draw(layout, width, height);
            texture = backend.Upload(rgba, width, height);
            var engineTexture = new Texture2D("text", width, height, null) { nativeHandle = texture };
            image = new TextImage(engineTexture, width, height, layout.lines.Count);
            rasterizedCount++;
        }
        _cache[request] = (image, texture);
        return image;
    }

    /// <summary>Releases the pictures nobody drew lately; checked once a second.</summary>
    public void EndFrame(int frame)
    {
        if (frame % 60 != 0) return;
        _stale.Clear();
        foreach (var (request, entry) in _cache)
            if (frame - entry.image.lastUsedFrame > releaseAfterFrames) _stale.Add(request);
        foreach (var request in _stale)
        {
            var (image, texture) = _cache[request];
            if (texture is not null) RaylibBackend.Unload(texture);
            image.MarkReleased();
            _cache.Remove(request);
        }
    }

    private static byte[] Draw(TextLayout layout, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            float baseline = layout.ascent;
            foreach (var line in layout.lines)
            {
                float x = layout.LineStart(line);
                foreach (var run in line.runs)
                {
                    canvas.DrawText(run.text, x, baseline, run.font, paint);
                    x += run.width;
                }
                baseline += layout.lineHeight;
            }
        }
        // White everywhere, coverage in alpha: drawn with ordinary alpha blending and tinted by the vertex colour.
        var alpha = bitmap.GetPixelSpan();
        var rgba = new byte[width * height * 4];
        int stride = bitmap.RowBytes;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = 255;
                rgba[o + 1] = 255;
                rgba[o + 2] = 255;
                rgba[o + 3] = alpha[y * stride + x];
            }
        }
        return rgba;
    }

    public void Dispose()
    {
        foreach (var (_, (image, texture)) in _cache)
        {
            if (texture is not null) RaylibBackend.Unload(texture);
            image.MarkReleased();
        }
        _cache.Clear();
        foreach (var typeface in _typefaces.Values) typeface.Dispose();
        _typefaces.Clear();
        _fallbacks.Clear();
    }
}
