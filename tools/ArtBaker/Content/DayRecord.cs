namespace ArtBaker.Content;

/// <summary>
/// One day as the baker sees it: its id and prefab name, the camera layout its room is drawn for (the number
/// and width of the room parts), and the placeholder room's theme.
/// </summary>
public sealed record DayRecord(int Id, string Name, int SizeType, string Room, string Wall, string Floor)
{
    /// <summary>The atlas of the level grid's key pictures, each named by its day's id.</summary>
    public const string KeyAtlasPath = "Sprites/Main/LevelKey";

    /// <summary>How many room parts the camera layout visits: one, or three side by side.</summary>
    public int PartCount => SizeType == 0 ? 1 : 3;

    /// <summary>Width of one room part in pixels: 7.5 world units apart in the common layout, 8.5 in the full one.</summary>
    public int PartWidth => SizeType == 2 ? 850 : 750;

    /// <summary>Resource path of room part <paramref name="part"/> (from 1).</summary>
    public string RoomPartPath(int part) => $"Sprites/Levels/{Name}/part{part}";

    /// <summary>Name of the day's result picture in "Sprites/Main/UI1".</summary>
    public string ResultPicture => $"result_{Id}";
}
