using System.Numerics;
using Diorama;

namespace QMPluginSDK;

/// <summary>
/// The ad adapter over the plug-in SDK: <see cref="Init"/> (once) builds the banner, rectangle, interstitial and
/// rewarded-video units and starts the ad manager with them. Before it the operations do nothing, the queries
/// are false and the shows give <see cref="QMAdsCode.Error"/>.
/// </summary>
public class QMAdsToEXAdsAdpater : IADSAdapter
{
    private bool m_Init;

    /// <summary>
    /// Starts the ads once; a second call does nothing. With <paramref name="isZhAds"/> on a Simplified Chinese
    /// device the four ad ids gain "-zh" first.
    /// </summary>
    public void Init(string adsConfig, float scaleFactor, bool isZhAds)
    {
        if (m_Init) return;
        var list = createQMAdsUnit(isZhAds);
        QMAdsManager.SP.Init(list, adsConfig, scaleFactor);
        m_Init = true;
    }

    public void ShowBanner(string adsID)
    {
        if (m_Init) QMAdsManager.SP.ShowAds(adsID);
    }

    public void ShowBanner(string adsID, Vector2 pos, Camera? camera)
    {
        if (m_Init) QMAdsManager.SP.ShowAds(adsID, pos, camera);
    }

    public void HideBanner(string adsID)
    {
        if (m_Init) QMAdsManager.SP.HideAds(adsID);
    }

    public void ForceUpdatePosition(string adsID, int x, int y)
    {
        if (m_Init) QMAdsManager.SP.ForceUpdatePosition(adsID, x, y);
    }

    // The units reload by themselves.
    public void PreLoadInterstitial()
    {
    }

    public void PreLoadRewardedVideo()
    {
    }

    public int ShowInterstitial() => (int)(m_Init ? QMAdsManager.SP.ShowAds(EXADSManager.InterstitialAdsID) : QMAdsCode.Error);

    public int ShowRewardedVideo() => (int)(m_Init ? QMAdsManager.SP.ShowAds(EXADSManager.RewardedvideoAdsID) : QMAdsCode.Error);

    public bool AdsIsPermission(string adsID) => m_Init && QMAdsManager.SP.AdsIsPermission(adsID);

    public bool AdsIsReady(string adsID) => m_Init && QMAdsManager.SP.AdsIsReady(adsID);

    private static List<QMAdsUnit> createQMAdsUnit(bool isZhAds)
    {
        if (isZhAds && EXHelpUtils.SystemLanguage == "zh-cn")
        {
            EXADSManager.BannerAdsID += "-zh";
            EXADSManager.RectAdsID += "-zh";
            EXADSManager.InterstitialAdsID += "-zh";
            EXADSManager.RewardedvideoAdsID += "-zh";
        }
        return new List<QMAdsUnit>(4) { createBanner(), createRect(), createInterstitial(), createRewardedvideo() };
    }

    private static QMBannerUnit createBanner() => new(EXADSManager.BannerAdsID);

    private static QMBannerUnit createRect() => new(EXADSManager.RectAdsID);

    private static QMInterstitialUnit createInterstitial()
    {
        var unit = new QMInterstitialUnit(EXADSManager.InterstitialAdsID);
        unit.Init(false, -1.0f);
        return unit;
    }

    private static QMRewardedvideoUnit createRewardedvideo() => new(EXADSManager.RewardedvideoAdsID);
}
