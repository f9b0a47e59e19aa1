using System.Buffers.Binary;
using ArtBaker.Baking;

namespace ArtBaker.Tests;

/// <summary>The committed resource store as the game sees it: paths without extension, compared without regard to case.</summary>
public static class ResourceRoot
{
    public static readonly string Repository = RepositoryRoot.Find(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("tests must run inside the repository");

    public static readonly string Path = System.IO.Path.Combine(Repository, "assets", "Resources");

    /// <summary>The file behind a resource path, or null; <paramref name="extensions"/> are tried in order.</summary>
    public static string? Find(string resourcePath, params string[] extensions)
    {
        string dir = System.IO.Path.GetDirectoryName(System.IO.Path.Combine(Path, resourcePath))!;
        string name = System.IO.Path.GetFileName(resourcePath);
        var folder = FindFolder(Path, System.IO.Path.GetRelativePath(Path, dir));
        if (folder == null) return null;
        foreach (string ext in extensions)
        {
            var hit = Directory.EnumerateFiles(folder).FirstOrDefault(f => string.Equals(System.IO.Path.GetFileName(f), name + ext, StringComparison.OrdinalIgnoreCase));
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Width and height from a PNG's header.</summary>
    public static (int Width, int Height) PngSize(string file)
    {
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(file)) stream.ReadExactly(header);
        return (BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }

    private static string? FindFolder(string root, string relative)
    {
        string current = root;
        if (relative == ".") return current;
        foreach (string part in relative.Split(System.IO.Path.DirectorySeparatorChar))
        {
            var next = Directory.EnumerateDirectories(current).FirstOrDefault(d => string.Equals(System.IO.Path.GetFileName(d), part, StringComparison.OrdinalIgnoreCase));
            if (next == null) return null;
            current = next;
        }
        return current;
    }
}
