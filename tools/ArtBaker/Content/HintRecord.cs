namespace ArtBaker.Content;

/// <summary>One hint card: its id (the key of its text), its day, its picture in "Sprites/Tip" and its texts by language code.</summary>
public sealed record HintRecord(int Id, int Day, string Image, IReadOnlyDictionary<string, string> Texts)
{
    public const string AtlasPath = "Sprites/Tip";

    /// <summary>The language codes of the localisation tables, in the order they are baked.</summary>
    public static readonly string[] LanguageCodes = ["CN", "CN_HK", "JP", "KR", "EN"];
}
