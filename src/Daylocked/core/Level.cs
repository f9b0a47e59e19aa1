/// <summary>
/// One day of the game as the level JSON holds it; the property names are the JSON keys. <see cref="Id"/> counts
/// from 1 and equals the record's place in the catalogue plus one.
/// </summary>
public sealed class Level
{
    public int Id { get; init; }

    /// <summary>Name of the day's template under "Prefabs/Levels/"; the created object carries exactly this name.</summary>
    public string Name { get; init; } = "";

    /// <summary>Resource path of the atlas holding the day's key picture, which is named by <see cref="Id"/> in decimal.</summary>
    public string KeySprites { get; init; } = "";

    /// <summary>Winning this day has already unlocked another day.</summary>
    public bool UsedUnLockNewLv { get; set; }

    /// <summary>The day has been won at least once.</summary>
    public bool Pass { get; set; }

    /// <summary>Camera layout of the day, 0 to 3.</summary>
    public int SizeType { get; set; }

    /// <summary>Carried with the day and written back unchanged.</summary>
    public bool NeedTime { get; set; }

    /// <summary>The day can be played. Once true, the game never sets it back.</summary>
    public bool UnLock { get; set; }

    public override string ToString() => $"day {Id} {Name}";
}
