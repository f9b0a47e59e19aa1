using ArtBaker.Drawing;
using SkiaSharp;

namespace ArtBaker.Baking;

/// <summary>One picture of every atlas, scaled into labelled cells on a checked ground, for people to look at.</summary>
public static class ContactSheet
{
    private const int Columns = 3;
    private const int Cell = 600;
    private const int Label = 44;

    public static void Write(IReadOnlyList<(string Path, SKBitmap Sheet)> sheets, string file)
    {
        int rows = (sheets.Count + Columns - 1) / Columns;
        using var bitmap = new SKBitmap(new SKImageInfo(Columns * Cell, rows * (Cell + Label), SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(Palette.Paper);
            using var check = new SKPaint { Color = Palette.Sand.WithAlpha(90) };
            using var filter = new SKPaint { IsAntialias = true };
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            for (int i = 0; i < sheets.Count; i++)
            {
                var (path, sheet) = sheets[i];
                float left = (i % Columns) * Cell, top = (i / Columns) * (Cell + Label);
                var area = new SKRect(left + 16, top + Label, left + Cell - 16, top + Label + Cell - 24);
                for (float y = area.Top; y < area.Bottom; y += 24)
                {
                    for (float x = area.Left + ((y - area.Top) / 24 % 2 * 24); x < area.Right; x += 48)
                        canvas.DrawRect(x, y, Math.Min(24, area.Right - x), Math.Min(24, area.Bottom - y), check);
                }
                float scale = Math.Min(area.Width / sheet.Width, area.Height / sheet.Height);
                var dest = SKRect.Create(area.Left, area.Top, sheet.Width * scale, sheet.Height * scale);
                using var image = SKImage.FromBitmap(sheet);
                canvas.DrawImage(image, dest, sampling, filter);
                TextPainter.Draw(canvas, $"{path}  ({sheet.Width}x{sheet.Height})", new SKRect(left + 16, top + 6, left + Cell - 16, top + Label - 6),
                    TextLanguage.English, new TextStyle(24, Palette.Ink, 0, Palette.Ink, 0, Bold: true));
            }
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
