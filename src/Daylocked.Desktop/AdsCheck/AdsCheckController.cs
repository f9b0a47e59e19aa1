using Diorama;
using QMPluginSDK;
using Quomo;

namespace Daylocked.Desktop.AdsCheck;

/// <summary>
/// Drives the ads check scene ("Scenes/AdsCheck"): a day's room with the ad facade's controls, to see the
/// simulated host at work. The banner is asked for once the ads have started, as loading a day does.
/// </summary>
public sealed class AdsCheckController : Script
{
    public Text? status;
    public AD_Panel? adPanel;

    private bool _bannerShown;
    private QMEventHandler? _onVideo;

    protected override void Start()
    {
        GameFacade.Instance.AdPanel = adPanel;
        QMEventManager.SP?.AddEvent(EXADSManager.RewardedVideoOver_ADS, _onVideo ??= OnVideoOver, this);
        // The ads start 0.1 s after the SDK; the banner request comes after that, as a day's would.
        Invoke(nameof(ToggleBanner), 0.3f);
    }

    public void ToggleBanner()
    {
        _bannerShown = !_bannerShown;
        if (_bannerShown) QmSdk.Instance.ShowBannerAd();
        else QmSdk.Instance.HideBannerAd();
        Say(_bannerShown ? "Banner asked for" : "Banner hidden");
    }

    public void ShowDialog() =>
        QMDialogManager.SP.ShowDialogOK("Daylocked", "A native dialog from the host. Does it answer?", "OK", "Close",
            ok => Say(ok ? "Dialog: OK" : "Dialog: closed"));

    private void OnVideoOver(string tag, object[] args) =>
        Say(args.Length > 0 && args[0] is true ? "Video complete: day 1's hints granted" : "Video not finished: nothing granted");

    private void Say(string text)
    {
        if (status is not null) status.text = text;
    }
}
