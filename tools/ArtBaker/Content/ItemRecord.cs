namespace ArtBaker.Content;

/// <summary>
/// One item kind as the baker's item list gives it: the enumerator name of its kind, its picture name (also
/// its name in "Jsons/Item"), its Chinese name and a description. Its identifier is its position + 1.
/// </summary>
public sealed record ItemRecord(string Type, string Name, string Zh, string Description)
{
    /// <summary>The atlas that holds every item picture.</summary>
    public const string AtlasPath = "Sprites/Items";
}
