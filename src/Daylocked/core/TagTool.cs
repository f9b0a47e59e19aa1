/// <summary>Named constants of the game. The ad account values live with the other built-in settings.</summary>
public static class TagTool
{
    public static readonly string An_GameId = GameSettings.AndroidGameId;
    public static readonly string An_BannerAdId = GameSettings.AndroidBannerAdId;
    public static readonly string An_InterstitialId = GameSettings.AndroidInterstitialId;
    public static readonly string An_CubeAdId = GameSettings.AndroidCubeAdId;
    public static readonly string An_Google_TestDevice1 = GameSettings.AndroidAdTestDevices[0];
    public static readonly string An_Google_TestDevice2 = GameSettings.AndroidAdTestDevices[1];
    public static readonly string An_Google_TestDevice3 = GameSettings.AndroidAdTestDevices[2];
    public static readonly string An_Google_TestDevice4 = GameSettings.AndroidAdTestDevices[3];
    public static readonly string An_TestDevice = GameSettings.AndroidTestDevices[0];
    public static readonly string An_TestDevice2 = GameSettings.AndroidTestDevices[1];
    public static readonly string An_TestDevice3 = GameSettings.AndroidTestDevices[2];
    public static readonly string An_TestDevice4 = GameSettings.AndroidTestDevices[3];
    public static readonly string Ios_GameId = GameSettings.IosGameId;
    public static readonly string Ios_BannerAdId = GameSettings.IosBannerAdId;
    public static readonly string Ios_InterstitialId = GameSettings.IosInterstitialId;
    public static readonly string Ios_CubeAdId = GameSettings.IosCubeAdId;
    public static readonly string Ios_Google_TestDevice = GameSettings.IosAdTestDevice;

    public const string Res_UI1 = "Sprites/Main/UI1";
    public const string Res_UI3 = "Sprites/Main/UI3";
    public const string Res_JieShuTu = "Sprites/Main/JieShuTu";
    public const string Prefs_FirstEnterLevel = "_FirstEnterLevel";

    /// <summary>Not the flag the game uses: the opening animation's stored setting is "firstPlayOpeningAni".</summary>
    public const string FirstPlayOpeningAni = "_FirstPlayOpeningAni";

    public const string MoreGame = "moreGame";
    public const string MoreGame_Zjm_Btn = "moreGame_zjm_Btn";
    public const string DianZan_Btn = "dianZan_Btn";
    public const string Ad = "ad";
}
