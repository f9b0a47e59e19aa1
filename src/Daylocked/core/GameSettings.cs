/// <summary>
/// The build's built-in settings in one place: keys and identifiers the game and its tools share.
/// Nothing else in the code spells these values out.
/// </summary>
public static class GameSettings
{
    /// <summary>AES-128 key (16 ASCII characters) of the enciphered localisation tables.</summary>
    public static readonly string LocalisationKey = "DaylockedLocKey1";

    /// <summary>XXTEA key (16 ASCII characters) of the enciphered SDK configuration assets.</summary>
    public static readonly string ConfigurationKey = "DaylockedCfgKey1";
}
