using Diorama;
using QMPluginSDK;
using Quomo;

namespace Daylocked.Desktop.AdsCheck;

/// <summary>
/// Drives the ads check scene ("Scenes/AdsCheck"): the game scene opens beside it, day 1 is loaded as a tap on
/// the level grid would load it (which asks for the banner), and the scene's buttons reach the facade's other ad
/// hooks and a native dialog, to see the simulated host at work.
/// </summary>
public sealed class AdsCheckController : Script
{
    public Text? status;

    private QMEventHandler? _onVideo;
    private bool _bannerShown;

    protected override void Start()
    {
        game.LoadScene(TestDay.GameScene, LoadSceneMode.Additive);
        // The ads start 0.1 s after the game scene; the day comes after that, as a player's first tap would.
        Invoke(nameof(LoadFirstDay), 0.3f);
    }

    public void LoadFirstDay()
    {
        var facade = GameFacade.Instance;
        if (facade.LevelSystem.FindLevelById(0) is not { } day) return;
        facade.LoadLevel(day, true);
        _bannerShown = true;
        QMEventManager.SP?.AddEvent(EXADSManager.RewardedVideoOver_ADS, _onVideo ??= OnVideoOver, this);
        Say("Day 1 loaded: the banner is asked for");
    }

    public void ToggleBanner()
    {
        _bannerShown = !_bannerShown;
        if (_bannerShown) GameFacade.Instance.ShowBannerAds();
        else GameFacade.Instance.HideBannerAds();
        Say(_bannerShown ? "Banner asked for" : "Banner hidden");
    }

    public void ShowRect() => GameFacade.Instance.ShowCubeAd();

    public void HideRect() => GameFacade.Instance.HideCubeAd();

    public void ShowInterstitial() => GameFacade.Instance.ShowInterstitialAd();

    public void WatchVideo() => GameFacade.Instance.OnWatchAd_ByGetAnswerTipBtn();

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
