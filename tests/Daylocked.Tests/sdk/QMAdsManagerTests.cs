using Daylocked.Tests.TestSupport;
using Diorama.Testing;
using QMPluginSDK;
using Quomo;

namespace Daylocked.Tests.sdk;

[Collection(SdkCollection.name)]
public sealed class QMAdsManagerTests : IDisposable
{
    private readonly SdkGame _sdk = new();

    public void Dispose() => _sdk.Dispose();

    private GameHarness h => _sdk.harness;

    private FakeNativeSdk native => _sdk.native;

    private static List<QMAdsUnit> FourUnits()
    {
        var interstitial = new QMInterstitialUnit("interstitial");
        interstitial.Init(false, -1f);
        return [new QMBannerUnit("banner"), new QMBannerUnit("rect"), interstitial, new QMRewardedvideoUnit("rewardedvideo")];
    }

    private void StartAds(List<QMAdsUnit> units)
    {
        QMAdsManager.SP.Init(units, "{}", 1f);
        native.Clear();
    }

    /// <summary>A unit that notes on which thread its callbacks ran.</summary>
    private sealed class ThreadNotingUnit(string id) : QMBannerUnit(id)
    {
        public readonly List<string> heard = [];
        public override void onAdLoaded()
        {
            base.onAdLoaded();
            heard.Add($"loaded on {Environment.CurrentManagedThreadId}");
        }

        public override void onAdFailedToLoad()
        {
            base.onAdFailedToLoad();
            heard.Add($"failed on {Environment.CurrentManagedThreadId}");
        }

        public override void onAdClicked() => heard.Add($"clicked on {Environment.CurrentManagedThreadId}");
    }

    [Fact]
    public void Init_starts_the_native_ads_registers_the_listener_and_creates_then_loads_each_unit_in_order()
    {
        QMAdsManager.SP.Init(FourUnits(), "{\"ads\":[]}", 1.5f);

        Assert.Equal(["InitAds", "Create banner", "LoadAds banner", "Create rect", "LoadAds rect",
            "Create interstitial", "LoadAds interstitial", "Create rewardedvideo", "LoadAds rewardedvideo"], native.calls);
        Assert.Equal("{\"ads\":[]}", native.adsConfig);
        Assert.Equal(1.5f, native.scaleFactor);
        Assert.Same(QMAdsManager.SP, QMPluginSDKMgr.ADSListener);
    }

    public static TheoryData<string, bool, bool, QMAdsCode, string[]> ShowCases => new()
    {
        // The rewarded video asks permission before readiness, and shows only with both.
        { "rewardedvideo", false, true, QMAdsCode.NoPermission, ["IsPermission rewardedvideo"] },
        { "rewardedvideo", true, false, QMAdsCode.NoReady, ["IsPermission rewardedvideo", "AdsIsReady rewardedvideo"] },
        { "rewardedvideo", true, true, QMAdsCode.OK, ["IsPermission rewardedvideo", "AdsIsReady rewardedvideo", "ShowAds rewardedvideo"] },
        // A banner asks neither.
        { "banner", false, false, QMAdsCode.None, ["ShowAds banner"] },
        // The adapter's interstitial asks readiness only.
        { "interstitial", false, true, QMAdsCode.OK, ["AdsIsReady interstitial", "ShowAds interstitial"] },
        { "interstitial", true, false, QMAdsCode.NoReady, ["AdsIsReady interstitial"] },
        { "nothing", true, true, QMAdsCode.Null, [] },
    };

    [Theory]
    [MemberData(nameof(ShowCases))]
    public void Show_codes_follow_permission_and_readiness_per_kind_of_unit(string id, bool permitted, bool loaded, QMAdsCode expected, string[] nativeCalls)
    {
        StartAds(FourUnits());
        if (!permitted) native.refused.Add(id);
        if (loaded) native.ready.Add(id);

        var code = QMAdsManager.SP.ShowAds(id);

        Assert.Equal(expected, code);
        Assert.Equal(nativeCalls, native.calls);
    }

    [Fact]
    public void An_id_without_a_unit_answers_null_and_false_and_does_nothing()
    {
        StartAds(FourUnits());

        QMAdsManager.SP.HideAds("nothing");
        QMAdsManager.SP.ForceUpdatePosition("nothing", 1, 2);
        native.Fire("onAdLoaded", "nothing");
        h.Step();

        Assert.False(QMAdsManager.SP.AdsIsReady("nothing"));
        Assert.False(QMAdsManager.SP.AdsIsPermission("nothing"));
        Assert.Empty(native.calls);
    }

    [Fact]
    public void RemoveADS_before_Init_keeps_only_the_rewarded_video_from_being_created()
    {
        var manager = QMAdsManager.SP;
        QMEventManager.SP!.ExecuteEvent(QMAdsManager.Remove_ADS, []);

        manager.Init(FourUnits(), "{}", 1f);

        Assert.Equal(["InitAds", "Create rewardedvideo", "LoadAds rewardedvideo"], native.calls);
        Assert.Equal(QMAdsCode.Null, manager.ShowAds("banner"));
    }

    [Fact]
    public void RemoveADS_after_Init_destroys_the_three_other_units_and_drops_them()
    {
        StartAds(FourUnits());

        QMEventManager.SP!.ExecuteEvent(QMAdsManager.Remove_ADS, []);

        Assert.Equal(["Destory banner", "Destory rect", "Destory interstitial"], native.calls);
        Assert.Equal(QMAdsCode.Null, QMAdsManager.SP.ShowAds("banner"));
        Assert.Equal(QMAdsCode.Null, QMAdsManager.SP.ShowAds("interstitial"));
        native.ready.Add("rewardedvideo");
        Assert.Equal(QMAdsCode.OK, QMAdsManager.SP.ShowAds("rewardedvideo"));
    }

    [Fact]
    public void Callbacks_from_a_worker_thread_reach_their_units_on_the_main_thread_at_the_next_frame()
    {
        var unit = new ThreadNotingUnit("banner");
        StartAds([unit]);
        int main = Environment.CurrentManagedThreadId;

        native.FireFromWorker("onAdFailedToLoad", "banner", "no fill");
        native.FireFromWorker("onAdLoaded", "banner");
        native.FireFromWorker("onAdClicked", "banner");
        Assert.Empty(unit.heard);

        h.Step();

        Assert.Equal([$"failed on {main}", $"loaded on {main}", $"clicked on {main}"], unit.heard);
    }

    [Fact]
    public void A_reward_from_a_worker_thread_becomes_the_bus_event_on_the_main_thread_true_only_for_complete()
    {
        StartAds(FourUnits());
        var heard = new List<string>();
        int main = Environment.CurrentManagedThreadId;
        QMEventManager.SP!.AddEvent(QMAdsManager.RewardedVideoOver_ADS,
            (tag, args) => heard.Add($"{tag} {args[0]} on {Environment.CurrentManagedThreadId}"), this);

        native.FireFromWorker("onAdRewarded", "rewardedvideo", "complete", 1f);
        native.FireFromWorker("onAdRewarded", "rewardedvideo", "Complete", 1f);
        native.FireFromWorker("onAdRewarded", "rewardedvideo", "skipped", 0f);
        Assert.Empty(heard);
        h.Step();

        Assert.Equal([$"RewardedVideoOverADS True on {main}", $"RewardedVideoOverADS False on {main}", $"RewardedVideoOverADS False on {main}"], heard);
    }

    [Fact]
    public void A_full_screen_unit_loads_again_as_soon_as_it_is_closed()
    {
        StartAds(FourUnits());

        native.FireFromWorker("onAdClosed", "rewardedvideo");
        native.FireFromWorker("onAdClosed", "interstitial");
        native.FireFromWorker("onAdClosed", "banner");
        h.Step();

        Assert.Equal(["LoadAds rewardedvideo", "LoadAds interstitial"], native.calls);
    }

    [Fact]
    public void A_failed_load_is_retried_45_seconds_after_the_latest_failure_until_a_load_succeeds()
    {
        StartAds([new QMBannerUnit("banner")]);
        var retries = new List<int>();
        native.Fire("onAdFailedToLoad", "banner", "no fill");
        h.Step();

        for (int second = 1; second <= 400; second++)
        {
            QMSchedule.SP!.Update(1f);
            if (native.calls.Contains("LoadAds banner"))
            {
                retries.Add(second);
                native.Clear();
            }
            // Each retry fails again two seconds after it was made, until the third one.
            if (retries.Count is > 0 and < 3 && second == retries[^1] + 2)
            {
                native.Fire("onAdFailedToLoad", "banner", "no fill");
                h.Step();
            }
            if (retries.Count == 3 && second == retries[^1] + 2)
            {
                native.Fire("onAdLoaded", "banner");
                h.Step();
            }
        }

        Assert.Equal([45, 92, 139], retries);
    }

    [Fact]
    public void A_retry_that_gets_no_answer_is_repeated_45_seconds_later()
    {
        StartAds([new QMBannerUnit("banner")]);
        native.Fire("onAdFailedToLoad", "banner", "timeout");
        h.Step();
        var retries = new List<int>();

        for (int second = 1; second <= 135; second++)
        {
            QMSchedule.SP!.Update(1f);
            if (native.calls.Contains("LoadAds banner")) retries.Add(second);
            native.Clear();
        }

        Assert.Equal([45, 90, 135], retries);
    }

    [Fact]
    public void A_load_for_a_unit_that_never_failed_changes_no_timer()
    {
        StartAds([new QMBannerUnit("banner")]);

        native.Fire("onAdLoaded", "banner");
        h.Step();
        for (int second = 0; second < 100; second++) QMSchedule.SP!.Update(1f);

        Assert.Empty(native.calls);
    }

    [Fact]
    public void A_show_at_a_world_point_moves_the_unit_there_even_when_the_show_reports_nothing()
    {
        StartAds(FourUnits());

        var code = QMAdsManager.SP.ShowAds("rect", new System.Numerics.Vector2(100.9f, 300.2f), null);

        Assert.Equal(QMAdsCode.None, code);
        Assert.Equal(["ShowAds rect", "ForceUpdatePosition rect 100 979"], native.calls);
    }
}
