using System.Text;

namespace Diorama;

/// <summary>A text or binary file of the store (.json, .txt, .bytes).</summary>
public sealed class TextAsset : Asset
{
    private string? _text;

    public TextAsset(string name, byte[] bytes) : base(name) => this.bytes = bytes;

    /// <summary>The file's bytes, as stored.</summary>
    public byte[] bytes { get; }

    /// <summary>The bytes read as UTF-8, without a byte-order mark.</summary>
    public string text => _text ??= Decode(bytes);

    private static string Decode(byte[] data)
    {
        var span = data.AsSpan();
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }
}
