using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace ArtBaker.Baking;

/// <summary>
/// Where the baker writes: a resource root, addressed by resource paths. Every write is recorded; files are
/// replaced only when their bytes change, so a re-bake leaves untouched files alone (and git quiet).
/// </summary>
public sealed class BakeOutput(string root)
{
    private static readonly UTF8Encoding utf8 = new(false);
    private readonly ConcurrentDictionary<string, BakedFile> files = new(StringComparer.OrdinalIgnoreCase);

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>Every file written so far, in path order.</summary>
    public IReadOnlyList<BakedFile> Files =>
        [.. files.Values.OrderBy(f => f.RelativePath, StringComparer.Ordinal)];

    public void WritePng(string resourcePath, SKBitmap bitmap, bool usesFonts)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        WriteBytes(resourcePath + ".png", data.ToArray(), usesFonts);
    }

    public void WriteText(string relativePath, string text, bool usesFonts = false) =>
        WriteBytes(relativePath, utf8.GetBytes(text), usesFonts);

    public void WriteBytes(string relativePath, byte[] bytes, bool usesFonts = false)
    {
        if (relativePath.Contains('\\') || relativePath.Contains("..") || Path.IsPathRooted(relativePath))
            throw new ArgumentException($"not a resource path: {relativePath}", nameof(relativePath));
        if (!files.TryAdd(relativePath, new BakedFile(relativePath, usesFonts)))
            throw new InvalidOperationException($"{relativePath} is baked twice");
        string full = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (File.Exists(full) && File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes)) return;
        string temp = full + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, full, overwrite: true);
    }
}
