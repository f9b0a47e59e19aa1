using Daylocked.Tests.TestSupport;
using QMPluginSDK;
using global::NativeHost;

namespace Daylocked.Tests.NativeHost;

// The game scene's ad facade over the simulated host, on the shipped assets: the whole road of an ad.
[Collection(SdkCollection.name)]
public sealed class GameWithHostTests : IDisposable
{
    private readonly GameWorld _w = new();
    private readonly NativeHostRuntime _host;

    public GameWithHostTests()
    {
        _host = NativeHostRuntime.Install(_w.game, "desktop");
        _w.Start();
        Run(2f);
    }

    public void Dispose()
    {
        _host.Dispose();
        _w.Dispose();
    }

    private void Run(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            _w.h.Step();
            _host.Flush();
        }
    }

    private List<string> Screen() => [.. _w.game.FindObjectOfType<HostOverlay>()!.Describe()];

    private void Press(string control) => _w.game.FindObjectOfType<HostOverlay>()!.Press(control);

    private static bool Granted() => TipMgr.Instance.Tips.Exists(t => t.Level == 1 && t.UnLock);

    [Fact]
    public void Loading_a_day_shows_the_simulated_banner_over_it()
    {
        _w.facade.LoadLevel(_w.levels.Levels[0], true);
        Run(0.1f);

        Assert.NotNull(_w.game.Find("Day1"));
        Assert.Equal(["banner banner"], Screen());
        _w.facade.HideBannerAds();
        Run(0.05f);
        Assert.Empty(Screen());
    }

    [Fact]
    public void A_video_watched_to_the_end_and_closed_grants_the_days_hints()
    {
        _w.facade.OnWatchAd_ByGetAnswerTipBtn();
        Run(6.1f);
        Assert.False(Granted());
        Press("Close");
        Run(0.1f);

        Assert.True(Granted());
        Assert.Empty(Screen());
    }

    [Fact]
    public void A_skipped_video_grants_nothing_and_the_next_video_loads()
    {
        _w.facade.OnWatchAd_ByGetAnswerTipBtn();
        Run(2.1f);
        Press("Skip");
        Run(0.1f);
        Assert.False(Granted());
        Assert.False(EXADSManager.AdsIsReady("rewardedvideo"));

        Run(1.6f);

        Assert.True(EXADSManager.AdsIsReady("rewardedvideo"));
    }
}
