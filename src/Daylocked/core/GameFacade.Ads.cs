using Diorama;

// The advertising hooks: each is a one-line forward to the game's ad facade QmSdk. That facade is not in the
// game yet, so for now each hook only notes in the log which call it would make.
public sealed partial class GameFacade
{
    public void ShowBannerAds() => AdFacadeMissing("ShowBannerAd");

    public void HideBannerAds() => AdFacadeMissing("HideBannerAd");

    /// <summary>Prepares the rectangle ad.</summary>
    public void LoadCubeAd() => AdFacadeMissing("LoadCubeAd");

    public void ShowCubeAd() => AdFacadeMissing("ShowCubeAd");

    public void HideCubeAd() => AdFacadeMissing("HideCubeAd");

    public void ShowInterstitialAd() => AdFacadeMissing("ShowIntertertalAd");

    /// <summary>A rewarded video for a text hint.</summary>
    public void OnWatchAd_ByGetTextTipBtn() => AdFacadeMissing("OnWatchAd_ByGetTextTipBtn");

    /// <summary>A rewarded video for an answer hint.</summary>
    public void OnWatchAd_ByGetAnswerTipBtn() => AdFacadeMissing("OnWatchAd_ByGetAnswerTipBtn");

    private void AdFacadeMissing(string operation) => Debug.Log($"QmSdk.{operation}(): the ad facade is not built yet", this);
}
