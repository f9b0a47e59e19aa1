using SkiaSharp;

namespace Diorama.Raylib;

/// <summary>Encodes a texture's picture file with SkiaSharp; needs no window, so headless games can use it too.</summary>
public sealed class SkiaImageEncoder : IImageEncoder
{
    public byte[]? EncodeJpeg(Texture2D texture, int quality, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(texture);
        problem = null;
        if (texture.filePath is null || !File.Exists(texture.filePath))
        {
            problem = $"\"{texture.name}\" has no picture file";
            return null;
        }
        using var bitmap = SKBitmap.Decode(texture.filePath);
        if (bitmap is null)
        {
            problem = $"{texture.filePath} is not a readable picture";
            return null;
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));
        return data.ToArray();
    }
}
