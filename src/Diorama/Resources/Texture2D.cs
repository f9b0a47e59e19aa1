namespace Diorama;

/// <summary>
/// A picture of the store. The engine knows its size and file; the backend decodes the pixels when it first
/// draws it and keeps its own handle here.
/// </summary>
public sealed class Texture2D : Asset
{
    public Texture2D(string name, int width, int height, string? filePath) : base(name)
    {
        this.width = width;
        this.height = height;
        this.filePath = filePath;
    }

    public int width { get; }
    public int height { get; }

    /// <summary>The PNG file on disk; null for a texture made in code.</summary>
    public string? filePath { get; }

    /// <summary>The backend's decoded texture, set by the backend.</summary>
    public object? nativeHandle { get; set; }
}
