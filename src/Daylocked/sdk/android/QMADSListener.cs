using Diorama;

namespace QMPluginSDK.Android;

/// <summary>
/// The receiver of "com.quomo.qmpluginsdk.QMADSListener" handed to the native ads. Each callback goes on to
/// the same operation of <see cref="QMPluginSDKMgr.ADSListener"/>, on the thread it came on. A callback
/// that comes before a listener is registered is dropped with a warning: nothing could act on it.
/// </summary>
public sealed class QMADSListener() : AndroidJavaProxy(Utils.QMADSListenerClassName)
{
    public void onAdLoaded(string adsID) => Listener(nameof(onAdLoaded), adsID)?.onAdLoaded(adsID);

    public void onAdFailedToLoad(string adsID, string errorReason) => Listener(nameof(onAdFailedToLoad), adsID)?.onAdFailedToLoad(adsID, errorReason);

    public void onAdStarted(string adsID) => Listener(nameof(onAdStarted), adsID)?.onAdStarted(adsID);

    public void onAdOpened(string adsID) => Listener(nameof(onAdOpened), adsID)?.onAdOpened(adsID);

    public void onAdClosed(string adsID) => Listener(nameof(onAdClosed), adsID)?.onAdClosed(adsID);

    public void onAdLeftApplication(string adsID) => Listener(nameof(onAdLeftApplication), adsID)?.onAdLeftApplication(adsID);

    public void onAdRewarded(string adsID, string type, float amount) => Listener(nameof(onAdRewarded), adsID)?.onAdRewarded(adsID, type, amount);

    public void onAdCompleted(string adsID) => Listener(nameof(onAdCompleted), adsID)?.onAdCompleted(adsID);

    public void onAdClicked(string adsID) => Listener(nameof(onAdClicked), adsID)?.onAdClicked(adsID);

    private static IQMADSListener? Listener(string callback, string adsID)
    {
        var listener = QMPluginSDKMgr.ADSListener;
        if (listener is null) Debug.LogWarning($"QMADSListener: {callback}({adsID}) came before any ad listener was registered; dropped");
        return listener;
    }
}
