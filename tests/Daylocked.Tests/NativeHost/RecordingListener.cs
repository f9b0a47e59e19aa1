using System.Globalization;
using Diorama;

namespace Daylocked.Tests.NativeHost;

/// <summary>A receiver of the ads listener interface that writes down every callback and whether it came on the main thread.</summary>
public sealed class RecordingListener() : AndroidJavaProxy("com.quomo.qmpluginsdk.QMADSListener")
{
    private readonly int _main = Environment.CurrentManagedThreadId;
    private readonly List<string> _heard = [];

    /// <summary>True while every callback so far came on a thread other than the one that made this receiver.</summary>
    public bool allOffMainThread { get; private set; } = true;

    public IReadOnlyList<string> heard
    {
        get { lock (_heard) return [.. _heard]; }
    }

    public void Clear()
    {
        lock (_heard) _heard.Clear();
    }

    public void onAdLoaded(string adsID) => Note("onAdLoaded " + adsID);
    public void onAdFailedToLoad(string adsID, string errorReason) => Note($"onAdFailedToLoad {adsID} {errorReason}");
    public void onAdStarted(string adsID) => Note("onAdStarted " + adsID);
    public void onAdOpened(string adsID) => Note("onAdOpened " + adsID);
    public void onAdClosed(string adsID) => Note("onAdClosed " + adsID);
    public void onAdLeftApplication(string adsID) => Note("onAdLeftApplication " + adsID);
    public void onAdRewarded(string adsID, string type, float amount) => Note(string.Create(CultureInfo.InvariantCulture, $"onAdRewarded {adsID} {type} {amount}"));
    public void onAdCompleted(string adsID) => Note("onAdCompleted " + adsID);
    public void onAdClicked(string adsID) => Note("onAdClicked " + adsID);

    private void Note(string callback)
    {
        if (Environment.CurrentManagedThreadId == _main) allOffMainThread = false;
        lock (_heard) _heard.Add(callback);
    }
}
