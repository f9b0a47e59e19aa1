using Daylocked.Tests.TestSupport;
using Diorama.Testing;
using QMPluginSDK;
using Quomo;

namespace Daylocked.Tests.sdk;

[Collection(SdkCollection.name)]
public sealed class EXPluginSDKUtilTests : IDisposable
{
    private readonly SdkProcess _process = new();
    private readonly TempRoot _root = new();
    private GameHarness? _h;

    public void Dispose()
    {
        _h?.Dispose();
        _root.Dispose();
        _process.Dispose();
    }

    private FakeNativeSdk native => _process.native;

    private GameHarness Start(string resourceRoot)
    {
        _h = new GameHarness(resourceRoot);
        SdkScene.AddQmSdk(_h.game);
        return _h;
    }

    private void WriteConfigs(string key, params string[] names)
    {
        _root.Write("Configs/ChannelPlatformCfg.json", "[]");
        foreach (string name in names) _root.WriteBytes(name + ".bytes", QMEncrypt.Encrypt($"{{\"for\":\"{name}\"}}", key));
    }

    [Fact]
    public void With_the_shipped_assets_the_native_calls_come_in_the_start_up_order()
    {
        var h = Start(RepositoryAssets.Path);

        Assert.Equal(["InitOtherSDK", "InitAnalysis", "GetChannelName"], native.calls);
        float before = 0f;
        while (!native.calls.Contains("InitAds") && h.game.time.time < 1f)
        {
            before = h.game.time.time;
            h.Step();
        }

        Assert.True(before < 0.1f && h.game.time.time >= 0.1f, $"the ads started at {h.game.time.time} s");

        Assert.Equal(["InitOtherSDK", "InitAnalysis", "GetChannelName", "InitAds",
            "Create banner", "LoadAds banner", "Create rect", "LoadAds rect",
            "Create interstitial", "LoadAds interstitial", "Create rewardedvideo", "LoadAds rewardedvideo"], native.calls);
        Assert.Contains("\"rewardedvideo\"", native.adsConfig);
        Assert.Equal(1f, native.scaleFactor);
    }

    [Fact]
    public void Without_the_ads_configuration_no_ad_adapter_is_ever_installed()
    {
        WriteConfigs(GameSettings.ConfigurationKey, "QMOtherSDKCfg", "QMAnalyticsCfg");
        var h = Start(_root.path);

        h.StepSeconds(1f);

        Assert.DoesNotContain("InitAds", native.calls);
        Assert.False(EXADSManager.AdsIsReady("rewardedvideo"));
        Assert.Equal(0, EXADSManager.ShowRewardedVideo());
        Assert.Empty(h.log.errors);
    }

    [Fact]
    public void Without_the_analytics_configuration_analytics_events_go_nowhere()
    {
        WriteConfigs(GameSettings.ConfigurationKey, "QMOtherSDKCfg", "QMADSCfg");
        Start(_root.path);

        EXAnalysis.CustomEvent("解锁关卡 1", null);

        Assert.Equal(["InitOtherSDK", "GetChannelName"], native.calls);
    }

    [Fact]
    public void An_asset_that_does_not_decipher_with_the_key_is_absent_with_an_error()
    {
        WriteConfigs("SomeOtherKey0000", "QMADSCfg");
        WriteConfigs(GameSettings.ConfigurationKey, "QMAnalyticsCfg");
        var h = Start(_root.path);

        h.StepSeconds(0.5f);

        Assert.Equal(["InitAnalysis", "GetChannelName"], native.calls);
        Assert.Contains(h.log.errors, e => e.message.StartsWith("QMADSCfg: does not decipher with the configuration key", StringComparison.Ordinal));
    }

    [Fact]
    public void The_analytics_front_reaches_the_native_side_once_configured()
    {
        Start(RepositoryAssets.Path);
        native.Clear();

        EXAnalysis.CustomEvent("解锁关卡 3", null);
        EXAnalysis.onBegin("3");
        EXAnalysis.onCompleted("3");

        Assert.Equal(["CustomEvent 解锁关卡 3 null", "onBegin 3", "onCompleted 3"], native.calls);
    }
}
