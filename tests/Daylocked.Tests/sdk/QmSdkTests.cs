using Daylocked.Tests.TestSupport;
using Diorama;
using Diorama.Testing;
using QMPluginSDK;

namespace Daylocked.Tests.sdk;

[Collection(SdkCollection.name)]
public sealed class QmSdkTests : IDisposable
{
    private GameWorld? _w;

    public void Dispose() => _w?.Dispose();

    private FakeNativeSdk native => _w!.sdk.native;
    private FakeNativeDialogs dialogs => _w!.sdk.dialogs;
    private GameHarness _h => _w!.h;

    /// <summary>The game scene on day 1 (the current day until one is chosen), its ads started and the video loaded.</summary>
    private QmSdk Start(bool isInitAd = true, bool testMode = false, SystemLanguage language = SystemLanguage.English, bool loaded = true)
    {
        _w = new GameWorld(language: language).Start();
        var sdk = QmSdk.Instance;
        sdk.IsInitAd = isInitAd;
        sdk.OpenTestMode_RewardeAd = testMode;
        _h.StepSeconds(0.2f);
        if (loaded)
        {
            native.ready.Add("rewardedvideo");
            native.FireFromWorker("onAdLoaded", "rewardedvideo");
            _h.Step();
        }
        native.Clear();
        return sdk;
    }

    /// <summary>The days whose hints are unlocked.</summary>
    private List<int> Granted() => [.. TipMgr.Instance.Tips.Where(t => t.UnLock).Select(t => t.Level).Distinct()];

    private static bool HintPageShown() => TipMgr.Instance.tiShi_Mall_Panel!.TiShi_Panel!.alpha == 1f;

    [Fact]
    public void A_completed_video_for_an_answer_hint_unlocks_and_shows_the_current_days_hints()
    {
        var sdk = Start();

        sdk.OnWatchAd_ByGetAnswerTipBtn();
        // The front asks both before showing, and the unit asks again as it shows.
        Assert.Equal(["IsPermission rewardedvideo", "AdsIsReady rewardedvideo", "IsPermission rewardedvideo", "AdsIsReady rewardedvideo", "ShowAds rewardedvideo"], native.calls);
        native.FireFromWorker("onAdRewarded", "rewardedvideo", "complete", 1f);
        Assert.Empty(Granted());
        _h!.Step();

        Assert.Equal([1], Granted());
        Assert.True(HintPageShown());
    }

    [Fact]
    public void A_completed_video_for_the_hint_panel_pushes_it_and_shows_its_hint_page()
    {
        var sdk = Start();

        sdk.OnWatchAd_ByOpenTishiPanel();
        native.FireFromWorker("onAdRewarded", "rewardedvideo", "complete", 1f);
        _h!.Step();

        Assert.Equal([1], Granted());
        Assert.True(HintPageShown());
        Assert.IsType<TiShi_Mall_Panel>(UIManager.Instance.StackFromBottom[^1]);
    }

    [Fact]
    public void A_video_not_watched_to_the_end_grants_nothing_and_a_later_one_grants_for_the_latest_request()
    {
        var sdk = Start();

        sdk.OnWatchAd_ByOpenTishiPanel();
        native.FireFromWorker("onAdRewarded", "rewardedvideo", "skipped", 0f);
        _h!.Step();
        Assert.Empty(Granted());

        sdk.OnWatchAd_ByGetTextTipBtn();
        native.FireFromWorker("onAdRewarded", "rewardedvideo", "complete", 1f);
        _h.Step();

        Assert.Equal([1], Granted());
        Assert.True(HintPageShown());
    }

    [Fact]
    public void Test_mode_grants_at_once_without_an_ad_even_with_ads_off()
    {
        var sdk = Start(isInitAd: false, testMode: true);

        sdk.OnWatchAd_ByGetAnswerTipBtn();

        Assert.Equal([1], Granted());
        Assert.True(HintPageShown());
        Assert.Empty(native.calls);
        Assert.Empty(dialogs.calls);
    }

    [Fact]
    public void With_ads_off_watch_show_hide_and_the_back_key_do_nothing()
    {
        var sdk = Start(isInitAd: false);

        sdk.OnWatchAd_ByGetAnswerTipBtn();
        sdk.ShowBannerAd();
        sdk.HideBannerAd();
        sdk.ShowIntertertalAd();
        _h!.Key(KeyCode.Escape);
        _h.Step(2);

        Assert.Empty(native.calls);
        Assert.Empty(dialogs.calls);
        Assert.Empty(Granted());
    }

    [Fact]
    public void The_back_key_asks_the_native_side_to_leave_the_game()
    {
        Start();

        _h!.Key(KeyCode.Escape);
        _h.Step();

        Assert.Contains("ExiteGame", native.calls);
    }

    [Fact]
    public void The_banner_is_shown_at_the_end_of_the_frame_and_hidden_at_once()
    {
        var sdk = Start();

        sdk.ShowBannerAd();
        Assert.Empty(native.calls);
        _h!.Step();
        sdk.HideBannerAd();

        Assert.Equal(["ShowAds banner", "HideAds banner"], native.calls);
    }

    public static TheoryData<SystemLanguage, bool, bool, string> Refusals => new()
    {
        { SystemLanguage.ChineseTraditional, true, false, "QMShowDialogClose [] [視頻廣告未填充！請稍後再試或檢查網絡.] [關閉]" },
        { SystemLanguage.ChineseTraditional, false, true, "QMShowDialogClose [] [沒有權限，無法獲得廣告!] [關閉]" },
        { SystemLanguage.ChineseSimplified, true, false, "QMShowDialogClose [] [视频广告未填充！请稍后再试或检查网络。] [关闭]" },
        { SystemLanguage.ChineseSimplified, false, false, "QMShowDialogClose [] [没有权限，无法获得广告！] [关闭]" },
        { SystemLanguage.Japanese, false, true, "QMShowDialogClose [] [No Permission!] [Close]" },
        { SystemLanguage.English, true, false, "QMShowDialogClose [] [No RewardedVideo! Please try again later or check the network.] [Close]" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_video_that_may_not_or_cannot_be_shown_opens_a_native_dialog_in_the_device_language(
        SystemLanguage language, bool permitted, bool loaded, string dialog)
    {
        var sdk = Start(language: language, loaded: loaded);
        if (!permitted) native.refused.Add("rewardedvideo");

        sdk.OnWatchAd_ByGetTextTipBtn();

        Assert.Equal([dialog], dialogs.calls);
        Assert.DoesNotContain("ShowAds rewardedvideo", native.calls);
        Assert.Empty(Granted());
    }

    [Fact]
    public void Before_the_ads_have_started_a_watch_request_says_there_is_no_permission()
    {
        _w = new GameWorld().Start();

        QmSdk.Instance.OnWatchAd_ByGetAnswerTipBtn();

        Assert.Equal(["QMShowDialogClose [] [No Permission!] [Close]"], dialogs.calls);
    }

    [Fact]
    public void Two_cube_ad_requests_in_one_frame_both_show_and_place_the_rectangle_at_its_anchor()
    {
        var sdk = Start();
        var anchor = GameFacade.Instance.AdPanel!.RectAd_Tran!.position;
        var screen = Camera.Main(_h.game)!.WorldToScreenPoint(anchor);
        string place = $"ForceUpdatePosition rect {(int)screen.X} {(int)(_h.game.screen.height - screen.Y)}";

        sdk.ShowCubeAd();
        sdk.ShowCubeAd();
        Assert.Empty(native.calls);
        _h.Step();

        Assert.Equal(["ShowAds rect", place, "ShowAds rect", place], native.calls);
        sdk.HideCubeAd();
        Assert.Equal("HideAds rect", native.calls[^1]);
    }
}
