using QMPluginSDK;

// The advertising hooks: each is a one-line forward to the game's ad facade QmSdk.
public sealed partial class GameFacade
{
    public void ShowBannerAds() => QmSdk.Instance.ShowBannerAd();

    public void HideBannerAds() => QmSdk.Instance.HideBannerAd();

    /// <summary>Prepares the rectangle ad.</summary>
    public void LoadCubeAd() => QmSdk.Instance.LoadCubeAd();

    public void ShowCubeAd() => QmSdk.Instance.ShowCubeAd();

    public void HideCubeAd() => QmSdk.Instance.HideCubeAd();

    public void ShowInterstitialAd() => QmSdk.Instance.ShowIntertertalAd();

    /// <summary>A rewarded video for a text hint.</summary>
    public void OnWatchAd_ByGetTextTipBtn() => QmSdk.Instance.OnWatchAd_ByGetTextTipBtn();

    /// <summary>A rewarded video for an answer hint.</summary>
    public void OnWatchAd_ByGetAnswerTipBtn() => QmSdk.Instance.OnWatchAd_ByGetAnswerTipBtn();
}
