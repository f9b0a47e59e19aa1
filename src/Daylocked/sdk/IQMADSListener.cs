namespace QMPluginSDK;

/// <summary>
/// Receives the native ad events of the units created with the ad plug-in; <c>adsID</c> is the unit's ad id.
/// The native side may call from a thread of its own.
/// </summary>
public interface IQMADSListener
{
    void onAdLoaded(string adsID);

    void onAdFailedToLoad(string adsID, string errorReason);

    void onAdStarted(string adsID);

    void onAdOpened(string adsID);

    void onAdClosed(string adsID);

    void onAdLeftApplication(string adsID);

    /// <summary>A rewarded video's result: <paramref name="type"/> "complete" means the reward was earned.</summary>
    void onAdRewarded(string adsID, string type, float amount);

    void onAdCompleted(string adsID);

    void onAdClicked(string adsID);
}
