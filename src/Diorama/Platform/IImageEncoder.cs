namespace Diorama;

/// <summary>Turns a texture's pixels into a file format. The desktop backend has one; a game without one cannot save pictures.</summary>
public interface IImageEncoder
{
    /// <summary>The texture as JPEG bytes at a quality of 1 to 100; null with the reason when it cannot be read.</summary>
    byte[]? EncodeJpeg(Texture2D texture, int quality, out string? problem);
}
