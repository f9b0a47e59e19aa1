using System.Numerics;

namespace Diorama;

/// <summary>
/// A block of text in its rectangle: <see cref="fontSize"/> in canvas units, lines aligned and the block placed by
/// <see cref="alignment"/>, wrapped to the width or not (<see cref="horizontalOverflow"/>), cut to the height or
/// not (<see cref="verticalOverflow"/>), tinted by its colour. The backend rasterises it once per distinct
/// request at the canvas's pixel scale (so a steady text costs no rasterising) from the OS's fonts, falling back
/// per character to a font that has it. Scaling the element scales the picture; changing the text, size, style,
/// alignment, rectangle or the screen's scale rasterises anew.
/// </summary>
public class Text : Graphic
{
    private string _text = "";
    private int _fontSize = 14;
    private FontStyle _fontStyle;
    private TextAnchor _alignment;
    private HorizontalWrapMode _horizontalOverflow;
    private VerticalWrapMode _verticalOverflow;
    private float _lineSpacing = 1f;
    private string? _font;
    private TextImage? _image;
    private TextRequest _request;
    private float _pixelScale = 1f;

    [Authored] public string text { get => _text; set => Set(ref _text, value ?? ""); }
    [Authored] public int fontSize { get => _fontSize; set => Set(ref _fontSize, Math.Max(0, value)); }
    [Authored] public FontStyle fontStyle { get => _fontStyle; set => Set(ref _fontStyle, value); }
    [Authored] public TextAnchor alignment { get => _alignment; set => Set(ref _alignment, value); }
    [Authored] public HorizontalWrapMode horizontalOverflow { get => _horizontalOverflow; set => Set(ref _horizontalOverflow, value); }
    [Authored] public VerticalWrapMode verticalOverflow { get => _verticalOverflow; set => Set(ref _verticalOverflow, value); }
    [Authored] public float lineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>A font family name; null or empty for the OS's default sans-serif.</summary>
    [Authored] public string? font { get => _font; set => Set(ref _font, string.IsNullOrEmpty(value) ? null : value); }

    public override Texture2D? mainTexture => _image?.texture;

    /// <summary>The width in canvas units the text needs on one line per explicit line break.</summary>
    public float preferredWidth => Measure(wrap: false).X;

    /// <summary>The height in canvas units the text needs at the rectangle's width.</summary>
    public float preferredHeight => Measure(wrap: true).Y;

    internal override bool snapsToPixels => true;

    internal override void PrepareForDraw(Canvas rootCanvas, ITextRasterizer? rasterizer, int frame)
    {
        if (rasterizer is null)
        {
            if (_image is not null) SetVerticesDirty();
            _image = null;
            return;
        }
        float scale = rootCanvas.scaleFactor > 0f ? rootCanvas.scaleFactor : 1f;
        var request = MakeRequest(scale, wrap: horizontalOverflow == HorizontalWrapMode.Wrap);
        if (_image is null || _image.isReleased || request != _request)
        {
            _image = rasterizer.Rasterize(request);
            _request = request;
            _pixelScale = scale;
            SetVerticesDirty();
        }
        _image.lastUsedFrame = frame;
    }

    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        if (_image?.texture is null || rectTransform is not { } rt) return;
        var area = rt.rect;
        float w = _image.width / _pixelScale, h = _image.height / _pixelScale;
        int column = (int)_alignment % 3, row = (int)_alignment / 3;
        float x = column switch
        {
            0 => area.xMin,
            1 => area.center.X - w * 0.5f,
            _ => area.xMax - w,
        };
        float y = row switch
        {
            0 => area.yMax - h,
            1 => area.center.Y - h * 0.5f,
            _ => area.yMin,
        };
        AddRectangle(mesh, new Rect(x, y, w, h), color, new Rect(0f, 0f, 1f, 1f));
    }

    private TextRequest MakeRequest(float scale, bool wrap)
    {
        var size = rectTransform?.rect.size ?? Vector2.Zero;
        int wrapWidth = wrap && size.X > 0f ? Math.Max(1, (int)MathF.Round(size.X * scale)) : 0;
        int maxHeight = verticalOverflow == VerticalWrapMode.Truncate && size.Y > 0f ? Math.Max(1, (int)MathF.Round(size.Y * scale)) : 0;
        return new TextRequest(_text, Math.Max(1, (int)MathF.Round(_fontSize * scale)), _fontStyle, _alignment, wrapWidth, maxHeight, _lineSpacing, _font);
    }

    private Vector2 Measure(bool wrap)
    {
        var root = canvas?.rootCanvas;
        float scale = root is { scaleFactor: > 0f } ? root.scaleFactor : 1f;
        var request = MakeRequest(scale, wrap && horizontalOverflow == HorizontalWrapMode.Wrap) with { maxHeight = 0 };
        var rasterizer = isDetached ? null : game.GetSystem<DrawingSystem>()?.textRasterizer;
        return (rasterizer?.Measure(request) ?? Estimate(request)) / scale;
    }

    /// <summary>A font-free guess for headless runs: wide characters one em, others half an em, lines 1.2 em.</summary>
    internal static Vector2 Estimate(in TextRequest request)
    {
        float em = request.pixelSize, widest = 0f, line = 0f;
        int lines = 1;
        foreach (var rune in request.text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                lines++;
                continue;
            }
            line += rune.Value >= 0x1100 ? em : em * 0.5f;
        }
        widest = MathF.Max(widest, line);
        return new Vector2(widest, lines * em * 1.2f * request.lineSpacing);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }
}
