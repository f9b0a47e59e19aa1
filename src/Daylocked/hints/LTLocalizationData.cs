using System.Text;

/// <summary>One language's table of texts as stored in an enciphered localisation asset.</summary>
public sealed class LTLocalizationData
{
    public string LanguageType { get; set; } = "";
    public Dictionary<string, string> LanguageData { get; set; } = new(StringComparer.Ordinal);

    public override string ToString()
    {
        var sb = new StringBuilder("LanguageType:").Append(LanguageType);
        foreach (var (key, text) in LanguageData) sb.Append("\nKey:[").Append(key).Append("]|Value:[").Append(text).Append(']');
        return sb.ToString();
    }
}
