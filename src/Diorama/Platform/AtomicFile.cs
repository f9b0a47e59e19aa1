using System.Text;

namespace Diorama;

/// <summary>
/// Writes a whole file so that readers only ever see the old content or the new: the bytes go to a temporary
/// file beside it, are flushed to disk, and the temporary file is moved over the old one.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes text with the encoding's byte-order mark, if it has one (UTF-8 without one by default).</summary>
    public static void WriteAllText(string path, string text, Encoding? encoding = null)
    {
        encoding ??= new UTF8Encoding(false);
        byte[] preamble = encoding.GetPreamble();
        byte[] bytes = new byte[preamble.Length + encoding.GetByteCount(text)];
        preamble.CopyTo(bytes, 0);
        encoding.GetBytes(text, 0, text.Length, bytes, preamble.Length);
        WriteAllBytes(path, bytes);
    }

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        string full = Path.GetFullPath(path);
        string directory = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(directory);
        string temp = Path.Combine(directory, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (IOException) { }
            throw;
        }
    }

    /// <summary>Moves an unreadable file aside as "&lt;name&gt;.bad-&lt;UTC time&gt;" and returns the new path.</summary>
    public static string MoveAside(string path)
    {
        string aside = $"{path}.bad-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.bad-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
        File.Move(path, aside);
        return aside;
    }
}
