using Diorama.Testing;

namespace Diorama.Tests.TestSupport;

/// <summary>A throw-away resource folder filled by the test, and a headless game on it.</summary>
public sealed class FixtureRoot : IDisposable
{
    public FixtureRoot()
    {
        path = Path.Combine(Path.GetTempPath(), "diorama-fixture-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
    }

    public string path { get; }

    /// <summary>Writes a file under the root ('/'-separated path with its extension).</summary>
    public FixtureRoot Write(string relativePath, string content)
    {
        string full = Path.Combine(path, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, content);
        return this;
    }

    public FixtureRoot WriteBytes(string relativePath, byte[] content)
    {
        string full = Path.Combine(path, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, content);
        return this;
    }

    /// <summary>A minimal PNG header of the given size: enough for the store, which reads sizes only.</summary>
    public FixtureRoot WritePng(string relativePath, int width, int height)
    {
        var bytes = new byte[33];
        byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        signature.CopyTo(bytes, 0);
        bytes[11] = 13;
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return WriteBytes(relativePath, bytes);
    }

    public GameHarness StartGame(string? dataDirectory = null) => new(path, dataDirectory);

    public void Dispose()
    {
        try { Directory.Delete(path, recursive: true); }
        catch (IOException) { }
    }
}
