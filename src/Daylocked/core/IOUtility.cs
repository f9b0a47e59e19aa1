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
}
