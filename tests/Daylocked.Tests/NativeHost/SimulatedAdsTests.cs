using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.NativeHost;

[Collection(SdkCollection.name)]
public sealed class SimulatedAdsTests : IDisposable
{
    private readonly TempRoot _root = new();
    private readonly HostHarness _h;
    private readonly RecordingListener _listener = new();
    private readonly AndroidJavaObject _ads;

    public SimulatedAdsTests()
    {
        _h = new HostHarness(_root.path);
        using var sdk = new AndroidJavaClass("com.quomo.qmpluginsdk.QMPluginSDK");
        _ads = sdk.CallStatic<AndroidJavaObject>("InitAds", HostHarness.adsConfig, 1f, _listener);
        foreach (string id in new[] { "banner", "rect", "interstitial", "rewardedvideo", "stubborn", "empty", "private" }) _ads.Call("Create", id);
    }

    public void Dispose()
    {
        _h.Dispose();
        _root.Dispose();
    }

    private void LoadAndWait(string id, float seconds)
    {
        _ads.Call("LoadAds", id);
        _h.Run(seconds);
    }

    [Fact]
    public void A_load_reports_after_its_delay_from_the_hosts_thread()
    {
        _ads.Call("LoadAds", "banner");
        _h.Run(0.45f);
        Assert.Empty(_listener.heard);
        Assert.False(_ads.Call<bool>("AdsIsReady", "banner"));

        _h.Run(0.1f);

        Assert.Equal(["onAdLoaded banner"], _listener.heard);
        Assert.True(_listener.allOffMainThread);
        Assert.True(_ads.Call<bool>("AdsIsReady", "banner"));
    }

    [Fact]
    public void Failed_first_loads_empty_fill_and_undescribed_units_report_failures()
    {
        _ads.Call("Create", "nobody");
        foreach (string id in new[] { "stubborn", "empty", "nobody" }) _ads.Call("LoadAds", id);
        _h.Run(0.6f);
        LoadAndWait("stubborn", 0.6f);
        LoadAndWait("stubborn", 0.6f);

        Assert.Equal(["onAdFailedToLoad stubborn no fill", "onAdFailedToLoad empty no fill", "onAdFailedToLoad nobody unit not configured",
            "onAdFailedToLoad stubborn no fill", "onAdLoaded stubborn"], _listener.heard);
    }

    [Fact]
    public void Permission_comes_from_the_configuration()
    {
        Assert.True(_ads.Call<bool>("IsPermission", "rewardedvideo"));
        Assert.False(_ads.Call<bool>("IsPermission", "private"));
        Assert.False(_ads.Call<bool>("IsPermission", "never-created"));
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_reports_complete_when_closed()
    {
        LoadAndWait("rewardedvideo", 1.05f);
        _listener.Clear();

        _ads.Call("ShowAds", "rewardedvideo");
        _h.Run(0.05f);
        Assert.Equal(["onAdOpened rewardedvideo", "onAdStarted rewardedvideo"], _listener.heard);
        Assert.Equal(["full screen rewardedvideo: Simulated rewarded video / Reward in 3 s"], _h.Screen());
        _h.Press("Close");
        _h.Run(3f);
        Assert.Equal(["full screen rewardedvideo: Simulated rewarded video / Reward earned: close the video [Close]"], _h.Screen());
        _h.Press("Close");
        _h.Run(0.05f);

        Assert.Equal(["onAdOpened rewardedvideo", "onAdStarted rewardedvideo", "onAdCompleted rewardedvideo",
            "onAdRewarded rewardedvideo complete 1", "onAdClosed rewardedvideo"], _listener.heard);
        Assert.Empty(_h.Screen());
        Assert.False(_ads.Call<bool>("AdsIsReady", "rewardedvideo"));
    }

    [Fact]
    public void A_rewarded_video_can_be_skipped_once_skippable_and_then_reports_skipped()
    {
        LoadAndWait("rewardedvideo", 1.05f);
        _listener.Clear();
        _ads.Call("ShowAds", "rewardedvideo");

        _h.Press("Skip");
        _h.Run(1.05f);
        Assert.Contains("[Skip]", _h.Screen()[0]);
        _h.Press("Skip");
        _h.Run(0.05f);

        Assert.Equal(["onAdOpened rewardedvideo", "onAdStarted rewardedvideo", "onAdRewarded rewardedvideo skipped 0", "onAdClosed rewardedvideo"], _listener.heard);
        Assert.Empty(_h.Screen());
    }

    [Fact]
    public void An_interstitial_opens_when_loaded_and_closes_by_its_button()
    {
        _ads.Call("ShowAds", "interstitial");
        _h.Run(0.05f);
        Assert.Empty(_h.Screen());
        LoadAndWait("interstitial", 0.55f);
        _listener.Clear();

        _ads.Call("ShowAds", "interstitial");
        _h.Run(0.05f);
        Assert.Equal(["full screen interstitial: Simulated interstitial ad / Tap to visit the advertiser [Close]"], _h.Screen());
        _h.Press("Close");
        _h.Run(0.05f);

        Assert.Equal(["onAdOpened interstitial", "onAdClosed interstitial"], _listener.heard);
        Assert.Empty(_h.Screen());
    }

    [Fact]
    public void Banners_show_while_loaded_and_not_hidden_and_a_rectangle_sits_where_it_was_placed()
    {
        _ads.Call("ShowAds", "banner");
        _ads.Call("ShowAds", "rect");
        _ads.Call("ForceUpdatePosition", "rect", 360, 860);
        _h.Run(0.05f);
        Assert.Empty(_h.Screen());

        _ads.Call("LoadAds", "banner");
        _ads.Call("LoadAds", "rect");
        _h.Run(0.55f);
        Assert.Equal(["banner banner", "banner rect"], _h.Screen());
        var rect = (RectTransform)_h.game.Find("Banner rect")!.transform;
        Assert.Equal(new System.Numerics.Vector2(360, -860), rect.anchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(600, 500), rect.sizeDelta);

        _ads.Call("HideAds", "banner");
        _ads.Call("Destory", "rect");
        _h.Run(0.05f);
        Assert.Empty(_h.Screen());
    }

    [Fact]
    public void A_tap_on_the_banner_reports_a_click()
    {
        _ads.Call("ShowAds", "banner");
        LoadAndWait("banner", 0.55f);
        _listener.Clear();

        _h.harness.Tap(new System.Numerics.Vector2(360, 40));
        _h.Run(0.05f);

        Assert.Equal(["onAdClicked banner"], _listener.heard);
    }
}
