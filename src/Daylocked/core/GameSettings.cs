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

    // The game's ad accounts. The ad unit identifiers take the network's form: an 11-character publisher
    // prefix, 16 digits, a slash and 10 digits.
    public static readonly string AndroidGameId = "3562301";
    public static readonly string AndroidBannerAdId = "qm-ads-pub-2383607776793617/3048676141";
    public static readonly string AndroidInterstitialId = "qm-ads-pub-1696105317839291/8073297974";
    public static readonly string AndroidCubeAdId = "qm-ads-pub-8562291855789342/5848188353";
    public static readonly string IosGameId = "0453406";
    public static readonly string IosBannerAdId = "qm-ads-pub-4646261203241065/2963269766";
    public static readonly string IosInterstitialId = "qm-ads-pub-1914101188528729/1302569145";
    public static readonly string IosCubeAdId = "qm-ads-pub-5507309092256711/3937726119";

    /// <summary>Devices the ad network treats as test devices.</summary>
    public static readonly IReadOnlyList<string> AndroidAdTestDevices = ["E4E2FCBE7161E33600BD267AC60992AC", "792DBA9B936FBC969CCBBD6F2852F8D3", "89888D7B77E776BF33C25D1406823EE9", "24B2A124B271A79BA23BD558C4D23729"];
    public static readonly IReadOnlyList<string> AndroidTestDevices = ["5a631155-a97f-3244-7a6d-554e1e9ddbfb", "598f48f9-6c4f-f39c-11b9-bc04025e4d3b", "1bb3a3f5-7fbb-bdb1-4a11-7bfbf59480e9", "8e99cfe2-fea4-3beb-fc65-412964c86301"];
    public static readonly string IosAdTestDevice = "e6aa000499016aa2d7036fd3d424bd18";

    /// <summary>Where the store's app-details pages live; a page is this, "details?id=" and the package name.</summary>
    public static readonly string StoreAppsAddress = "https://play.google.com/store/apps/";
}
