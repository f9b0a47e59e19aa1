using System.Numerics;
using Diorama;

namespace QMPluginSDK;

/// <summary>
/// The game's ads front. Until an adapter is installed every operation does nothing, the queries are false
/// and the shows give 0 (<see cref="QMAdsCode.None"/>). The ad ids may gain a language suffix once, at start-up;
/// every later use reads the changed value.
/// </summary>
public static class EXADSManager
{
    public static readonly string RewardedVideoOver_ADS = "RewardedVideoOverADS";
    public static string BannerAdsID = "banner";
    public static string RectAdsID = "rect";
    public static string InterstitialAdsID = "interstitial";
    public static string RewardedvideoAdsID = "rewardedvideo";
    private static IADSAdapter? m_ADSAdapter;

    public static void Init(IADSAdapter adapter) => m_ADSAdapter = adapter;

    public static void ShowBanner(string adsID) => m_ADSAdapter?.ShowBanner(adsID);

    public static void ShowBanner(string adsID, Vector2 pos, Camera? camera) => m_ADSAdapter?.ShowBanner(adsID, pos, camera);

    public static void HideBanner(string adsID) => m_ADSAdapter?.HideBanner(adsID);

    public static void ForceUpdatePosition(string adsID, int x, int y) => m_ADSAdapter?.ForceUpdatePosition(adsID, x, y);

    public static void PreLoadInterstitial() => m_ADSAdapter?.PreLoadInterstitial();

    public static void PreLoadRewardedVideo() => m_ADSAdapter?.PreLoadRewardedVideo();

    public static int ShowInterstitial() => m_ADSAdapter?.ShowInterstitial() ?? (int)QMAdsCode.None;

    public static int ShowRewardedVideo() => m_ADSAdapter?.ShowRewardedVideo() ?? (int)QMAdsCode.None;

    public static bool AdsIsPermission(string adsID) => m_ADSAdapter?.AdsIsPermission(adsID) ?? false;

    public static bool AdsIsReady(string adsID) => m_ADSAdapter?.AdsIsReady(adsID) ?? false;

    // Back to a process that never installed an adapter, with the plain ids.
    internal static void ResetForTests()
    {
        m_ADSAdapter = null;
        BannerAdsID = "banner";
        RectAdsID = "rect";
        InterstitialAdsID = "interstitial";
        RewardedvideoAdsID = "rewardedvideo";
    }
}
