using Daylocked.Tests.TestSupport;
using Diorama;
using QMPluginSDK;

namespace Daylocked.Tests.NativeHost;

// The game's SDK over the simulated host, on the shipped assets: the whole road of an ad.
[Collection(SdkCollection.name)]
public sealed class GameWithHostTests : IDisposable
{
    private readonly HostHarness _h = new(RepositoryAssets.Path);
    private readonly QmSdk _sdk;

    public GameWithHostTests()
    {
        new SceneObject(_h.game, "UICanvas").AddComponent<DayOneFacade>();
        var tips = new SceneObject(_h.game, "TipMgr");
        tips.AddComponent<TiShi_Mall_Panel>();
        tips.AddComponent<TipMgr>();
        _sdk = SdkScene.AddQmSdk(_h.game);
        _h.Run(2f);
    }

    public void Dispose() => _h.Dispose();

    private sealed class DayOneFacade : GameFacade
    {
        public override Level? GetCurrLevel() => new() { Id = 1 };
    }

    private bool Granted() => _h.harness.log.Contains("TipMgr.UpdateTipInfo(1)");

    [Fact]
    public void The_banner_asked_for_by_the_game_is_drawn_once_loaded()
    {
        _sdk.ShowBannerAd();
        _h.Run(0.1f);

        Assert.Equal(["banner banner"], _h.Screen());
        _sdk.HideBannerAd();
        _h.Run(0.05f);
        Assert.Empty(_h.Screen());
    }

    [Fact]
    public void A_video_watched_to_the_end_and_closed_grants_the_days_hints()
    {
        _sdk.OnWatchAd_ByGetAnswerTipBtn();
        _h.Run(6.1f);
        Assert.False(Granted());
        _h.Press("Close");
        _h.Run(0.1f);

        Assert.True(Granted());
        Assert.Empty(_h.Screen());
    }

    [Fact]
    public void A_skipped_video_grants_nothing_and_the_next_video_loads()
    {
        _sdk.OnWatchAd_ByGetAnswerTipBtn();
        _h.Run(2.1f);
        _h.Press("Skip");
        _h.Run(0.1f);
        Assert.False(Granted());
        Assert.False(EXADSManager.AdsIsReady("rewardedvideo"));

        _h.Run(1.6f);

        Assert.True(EXADSManager.AdsIsReady("rewardedvideo"));
    }
}
