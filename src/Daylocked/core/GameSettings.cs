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

    // The ad accounts' identifiers, under the names of the game's constants table. The desktop build has no ad
    // network, so these are placeholders of the right form: game ids of 7 digits; unit ids of an 11-character
    // publisher prefix, 16 digits, a slash and 10 digits; test devices as 32 hexadecimal digits or as UUIDs.

    public static readonly string An_GameId = "1000001";
    public static readonly string An_BannerAdId = "sim-pub-id-0000000000000001/0000000001";
    public static readonly string An_InterstitialId = "sim-pub-id-0000000000000001/0000000002";
    public static readonly string An_CubeAdId = "sim-pub-id-0000000000000001/0000000003";
    public static readonly string An_Google_TestDevice1 = "00000000000000000000000000000001";
    public static readonly string An_Google_TestDevice2 = "00000000000000000000000000000002";
    public static readonly string An_Google_TestDevice3 = "00000000000000000000000000000003";
    public static readonly string An_Google_TestDevice4 = "00000000000000000000000000000004";
    public static readonly string An_TestDevice = "00000000-0000-0000-0000-000000000001";
    public static readonly string An_TestDevice2 = "00000000-0000-0000-0000-000000000002";
    public static readonly string An_TestDevice3 = "00000000-0000-0000-0000-000000000003";
    public static readonly string An_TestDevice4 = "00000000-0000-0000-0000-000000000004";
    public static readonly string Ios_GameId = "1000002";
    public static readonly string Ios_BannerAdId = "sim-pub-id-0000000000000002/0000000001";
    public static readonly string Ios_InterstitialId = "sim-pub-id-0000000000000002/0000000002";
    public static readonly string Ios_CubeAdId = "sim-pub-id-0000000000000002/0000000003";
    public static readonly string Ios_Google_TestDevice = "0000000000000000000000000000000a";
}
