using System.Numerics;
using Diorama;

namespace QMPluginSDK;

/// <summary>An ad service behind <see cref="EXADSManager"/>. The int results are <see cref="QMAdsCode"/> values.</summary>
public interface IADSAdapter
{
    void ShowBanner(string adsID);

    /// <summary>Shows the unit and moves it to the screen point of <paramref name="pos"/> through <paramref name="camera"/>.</summary>
    void ShowBanner(string adsID, Vector2 pos, Camera? camera);

    void HideBanner(string adsID);

    void ForceUpdatePosition(string adsID, int x, int y);

    void PreLoadInterstitial();

    void PreLoadRewardedVideo();

    int ShowInterstitial();

    int ShowRewardedVideo();

    bool AdsIsPermission(string adsID);

    bool AdsIsReady(string adsID);
}
