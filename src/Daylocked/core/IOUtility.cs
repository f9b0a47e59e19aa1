using Diorama;

/// <summary>File helpers for the data folder.</summary>
public static class IOUtility
{
    public static void CreateFolder(string path)
    {
        if (!Directory.Exists(path)) Directory.CreateDirectory(path);
    }

    /// <summary>
    /// Writes <paramref name="content"/> as the whole file, replacing any old one. The folder is the text before
    /// the last "//" of the path (or, without one, the path's own folder) and is made when missing. The write is
    /// atomic: a crash leaves the old file or the new, never half of one.
    /// </summary>
    public static void CreateFile(string filePath, string content)
    {
        Debug.Log(filePath);
        int cut = filePath.LastIndexOf("//", StringComparison.Ordinal);
        string? folder = cut >= 0 ? filePath[..cut] : Path.GetDirectoryName(filePath);
        if (!string.IsNullOrEmpty(folder)) CreateFolder(folder);
        AtomicFile.WriteAllText(filePath, content);
    }

    public static bool isFileExists(string path) => File.Exists(path);

    public static void DeleteFile(string fileName)
    {
        if (File.Exists(fileName)) File.Delete(fileName);
    }

    /// <summary>
    /// Reads a file of the player's with <paramref name="parse"/>. One that cannot be read or parsed is never
    /// lost: it is moved aside as "&lt;name&gt;.bad-&lt;time&gt;", an error naming <paramref name="fallback"/> (what is used
    /// instead, e.g. "the shipped hints are used") is logged, and null is returned.
    /// </summary>
    public static T? ReadOrSetAside<T>(Game game, string filePath, Func<string, T> parse, string fallback) where T : class
    {
        string problem;
        try
        {
            return parse(File.ReadAllText(filePath));
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        string aside;
        try
        {
            aside = AtomicFile.MoveAside(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = "(could not be moved: " + e.Message + ")";
        }
        game.log.Error($"{filePath} could not be read ({problem}); moved aside to {aside}, {fallback}");
        return null;
    }
}
