using Daylocked.Tests.TestSupport;
using Diorama.Testing;
using QMPluginSDK;
using Quomo;

namespace Daylocked.Tests.sdk;

// Scheduler time is driven by hand in whole seconds.
[Collection(SdkCollection.name)]
public sealed class QMInterstitialUnitTests : IDisposable
{
    private readonly SdkGame _sdk = new();
    private int _now;

    public void Dispose() => _sdk.Dispose();

    private GameHarness h => _sdk.harness;

    private FakeNativeSdk native => _sdk.native;

    private void Start(bool autoShow, float interval)
    {
        var unit = new QMInterstitialUnit("interstitial");
        unit.Init(autoShow, interval);
        QMAdsManager.SP.Init([unit], "{}", 1f);
        native.ready.Add("interstitial");
        native.Clear();
    }

    private void RunUntil(int second)
    {
        for (; _now < second; _now++) QMSchedule.SP!.Update(1f);
    }

    private QMAdsCode Show() => QMAdsManager.SP.ShowAds("interstitial");

    private int Shows() => native.calls.Count(c => c == "ShowAds interstitial");

    [Fact]
    public void Without_an_interval_every_request_shows_when_ready_or_answers_not_ready()
    {
        Start(false, -1f);

        Assert.Equal(QMAdsCode.OK, Show());
        Assert.Equal(QMAdsCode.OK, Show());
        native.ready.Clear();
        Assert.Equal(QMAdsCode.NoReady, Show());
        Assert.Equal(2, Shows());
    }

    [Fact]
    public void In_manual_mode_a_request_shows_only_once_the_interval_has_passed_since_the_last_show()
    {
        Start(false, 30f);

        RunUntil(29);
        Assert.Equal(QMAdsCode.None, Show());
        RunUntil(30);
        native.ready.Clear();
        Assert.Equal(QMAdsCode.NoReady, Show());
        native.ready.Add("interstitial");
        Assert.Equal(QMAdsCode.OK, Show());
        Assert.Equal(QMAdsCode.None, Show());
        RunUntil(59);
        Assert.Equal(QMAdsCode.None, Show());
        RunUntil(60);
        Assert.Equal(QMAdsCode.OK, Show());
        Assert.Equal(2, Shows());
    }

    [Fact]
    public void In_automatic_mode_requests_are_ignored_and_the_unit_shows_itself_when_due_and_ready()
    {
        Start(true, 30f);

        Assert.Equal(QMAdsCode.None, Show());
        RunUntil(30);
        Assert.Equal(1, Shows());
        native.ready.Clear();
        RunUntil(65);
        Assert.Equal(1, Shows());
        native.ready.Add("interstitial");
        RunUntil(66);
        Assert.Equal(2, Shows());
        RunUntil(95);
        Assert.Equal(2, Shows());
        RunUntil(96);
        Assert.Equal(3, Shows());
        Assert.Equal(QMAdsCode.None, Show());
    }

    [Fact]
    public void In_automatic_mode_a_due_unit_waits_while_its_last_load_failed()
    {
        Start(true, 30f);
        native.Fire("onAdFailedToLoad", "interstitial", "no fill");
        h.Step();

        RunUntil(40);
        Assert.Equal(0, Shows());
        native.Fire("onAdLoaded", "interstitial");
        h.Step();
        RunUntil(41);
        Assert.Equal(1, Shows());
    }

    [Fact]
    public void Automatic_with_no_interval_never_shows()
    {
        Start(true, 0f);

        RunUntil(200);

        Assert.Equal(QMAdsCode.None, Show());
        Assert.Equal(0, Shows());
    }
}
