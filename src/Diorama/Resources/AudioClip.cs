namespace Diorama;

/// <summary>A sound of the store (.wav, .ogg). The backend streams or decodes the file; the engine knows its length when the header tells it.</summary>
public sealed class AudioClip : Asset
{
    public AudioClip(string name, string? filePath, float length) : base(name)
    {
        this.filePath = filePath;
        this.length = length;
    }

    public string? filePath { get; }

    /// <summary>Seconds; 0 when unknown.</summary>
    public float length { get; }

    /// <summary>The backend's loaded sound, set by the backend.</summary>
    public object? nativeHandle { get; set; }

    /// <summary>The length of a PCM WAV file from its header, or 0 when it cannot be read.</summary>
    internal static float WavLength(ReadOnlySpan<byte> header, long fileLength)
    {
        if (header.Length < 44 || !header[..4].SequenceEqual("RIFF"u8) || !header.Slice(8, 4).SequenceEqual("WAVE"u8)) return 0f;
        int byteRate = BitConverter.ToInt32(header.Slice(28, 4));
        return byteRate > 0 ? Math.Max(0, fileLength - 44) / (float)byteRate : 0f;
    }
}
