using System.Numerics;
using System.Collections;
using Diorama;
using QMChannel;
using Quomo;

namespace QMPluginSDK;

/// <summary>
/// The game's doorway to advertising. When created it makes the process-wide event bus and scheduler, starts
/// the main-thread dispatcher and the SDK (ads 0.1 s later) and the channel handling, whatever
/// <see cref="IsInitAd"/> says. Then, only while <see cref="IsInitAd"/>: it drives the scheduler late in every
/// frame, sends the back key (Escape) to the native exit, shows and hides the banner and rectangle ads, shows
/// interstitials and runs the rewarded-video flow that unlocks the current day's hints.
/// <see cref="OpenTestMode_RewardeAd"/> grants rewards at once without a video, even with ads off.
/// </summary>
public class QmSdk : MonoSingleton<QmSdk>
{
    /// <summary>The key of the enciphered SDK configuration assets (16 ASCII characters).</summary>
    public static readonly string key = GameSettings.ConfigurationKey;

    private RewardType mcuRewardType;

    /// <summary>Ads are enabled.</summary>
    public bool IsInitAd;

    /// <summary>Test mode: rewards are granted at once, without a video.</summary>
    public bool OpenTestMode_RewardeAd;

    private QMEventHandler? _onCallback;

    protected override void OnSingletonInit()
    {
        Init();
        _initChannel();
    }

    protected override void Update()
    {
        if (IsInitAd && game.input.GetKeyDown(KeyCode.Escape)) QMPluginSDKMgr.ExiteGame();
    }

    protected override void LateUpdate()
    {
        if (IsInitAd) QMSchedule.SP?.Update(game.time.deltaTime);
    }

    public void ShowBannerAd()
    {
        if (IsInitAd) StartRoutine(_showBannerAd());
    }

    public void HideBannerAd()
    {
        if (IsInitAd) EXADSManager.HideBanner(EXADSManager.BannerAdsID);
    }

    public void ShowIntertertalAd()
    {
        if (IsInitAd) EXADSManager.ShowInterstitial();
    }

    // Interstitials reload by themselves.
    public void LoadInterteristalAd()
    {
    }

    public void ShowCubeAd()
    {
        if (IsInitAd) StartRoutine(_showRectAd());
    }

    public void HideCubeAd()
    {
        if (IsInitAd) EXADSManager.HideBanner(EXADSManager.RectAdsID);
    }

    public void LoadCubeAd()
    {
    }

    public void LoadRewardVideoAd()
    {
    }

    public void OnWatchAd_ByGetTextTipBtn() => WatchAd(RewardType.TextTip);

    public void OnWatchAd_ByGetAnswerTipBtn() => WatchAd(RewardType.AnwserTip);

    public void OnWatchAd_ByOpenTishiPanel() => WatchAd(RewardType.OpenTishiPanel);

    private void Init()
    {
        QMEventManager.SP = new QMEventManager();
        QMSchedule.SP = new QMSchedule();
        // Native ad callbacks come on a thread of their own and are handed over through this dispatcher.
        Loom.Initialize(game);
        EXPluginSDKUtil.Init(game, key);
        StartRoutine(EXPluginSDKUtil.delayInitADS());
    }

    private void _initChannel() => ChannelManager.SP.Init(game, "Configs/ChannelPlatformCfg");

    private void WatchAd(RewardType k)
    {
        if (OpenTestMode_RewardeAd)
        {
            mcuRewardType = k;
            RewardAdResultCallBack(k);
            return;
        }
        if (!IsInitAd) return;
        mcuRewardType = k;
        AdsUtils.SP.ShowRewardedVideo(_onCallback ??= OnCallback);
    }

    private static IEnumerator _showBannerAd()
    {
        yield return new WaitForEndOfFrame();
        EXADSManager.ShowBanner(EXADSManager.BannerAdsID);
    }

    private IEnumerator _showRectAd()
    {
        yield return new WaitForEndOfFrame();
        var anchor = GameFacade.Instance.AdPanel?.RectAd_Tran;
        if (anchor is null)
        {
            Debug.LogError("QmSdk: the ad panel has no rectangle anchor; the rectangle ad is not shown", this);
            yield break;
        }
        var world = anchor.position;
        EXADSManager.ShowBanner(EXADSManager.RectAdsID, new Vector2(world.X, world.Y), Camera.Main(game));
    }

    private void OnCallback(string tag, object[] args)
    {
        if (args[0] is true) RewardAdResultCallBack(mcuRewardType);
    }

    private void RewardAdResultCallBack(RewardType ty)
    {
        if (ty is not (RewardType.TextTip or RewardType.AnwserTip or RewardType.OpenTishiPanel)) return;
        var level = GameFacade.Instance.GetCurrLevel();
        if (level is null)
        {
            Debug.LogError($"QmSdk: a reward for {ty} came with no current day; nothing is granted", this);
            return;
        }
        var tips = TipMgr.Instance;
        if (ty == RewardType.OpenTishiPanel)
        {
            UIManager.Instance.PushPanel(UIPanelType.TiShi_Mall_Panel);
            tips.UpdateTipInfo(level.Id);
            tips.tiShi_Mall_Panel?.ShowTipPanel();
        }
        else
        {
            tips.UpdateTipInfo(level.Id);
        }
        tips.OnClickTipBtn(false);
    }
}
