using Diorama.Testing;

namespace Daylocked.Tests.TestSupport;

/// <summary>A throw-away resource folder filled by the test.</summary>
public sealed class TempRoot : IDisposable
{
    public string path { get; } = Directory.CreateTempSubdirectory("daylocked-fixture-").FullName;

    /// <summary>Writes a file under the root ('/'-separated path with its extension).</summary>
    public TempRoot Write(string relativePath, string content)
    {
        string full = System.IO.Path.Combine(path, relativePath);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllText(full, content);
        return this;
    }

    public TempRoot WriteBytes(string relativePath, byte[] content)
    {
        string full = System.IO.Path.Combine(path, relativePath);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, content);
        return this;
    }

    public GameHarness StartGame(Diorama.SystemLanguage language = Diorama.SystemLanguage.English) => new(path, language: language);

    public void Dispose()
    {
        try { Directory.Delete(path, recursive: true); }
        catch (IOException) { }
    }
}
