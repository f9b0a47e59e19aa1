using Daylocked.Tests.TestSupport;
using Diorama;
using QMPluginSDK;

namespace Daylocked.Tests.sdk;

[Collection(SdkCollection.name)]
public sealed class QMAdsToEXAdsAdpaterTests : IDisposable
{
    private SdkGame? _sdk;

    public void Dispose() => _sdk?.Dispose();

    private FakeNativeSdk native => _sdk!.native;

    private void StartProcess(SystemLanguage language = SystemLanguage.English) => _sdk = new SdkGame(language);

    [Fact]
    public void Before_Init_the_shows_answer_Error_the_queries_false_and_nothing_reaches_the_native_side()
    {
        StartProcess();
        var adapter = new QMAdsToEXAdsAdpater();
        native.ready.Add("rewardedvideo");

        adapter.ShowBanner("banner");
        adapter.HideBanner("banner");

        Assert.Equal((int)QMAdsCode.Error, adapter.ShowInterstitial());
        Assert.Equal((int)QMAdsCode.Error, adapter.ShowRewardedVideo());
        Assert.False(adapter.AdsIsReady("rewardedvideo"));
        Assert.False(adapter.AdsIsPermission("rewardedvideo"));
        Assert.Empty(native.calls);
    }

    [Fact]
    public void Init_runs_once()
    {
        StartProcess();
        var adapter = new QMAdsToEXAdsAdpater();

        adapter.Init("{}", 1f, false);
        adapter.Init("{}", 1f, false);

        Assert.Single(native.calls, "InitAds");
    }

    [Fact]
    public void Without_an_adapter_the_front_does_nothing_and_answers_false_and_0()
    {
        StartProcess();

        EXADSManager.ShowBanner("banner");

        Assert.Equal(0, EXADSManager.ShowInterstitial());
        Assert.False(EXADSManager.AdsIsPermission("rewardedvideo"));
        Assert.Empty(native.calls);
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "-zh")]
    [InlineData(SystemLanguage.Chinese, "-zh")]
    [InlineData(SystemLanguage.ChineseTraditional, "")]
    [InlineData(SystemLanguage.English, "")]
    public void Chinese_ads_give_the_ids_a_suffix_on_a_simplified_chinese_device_only(SystemLanguage language, string suffix)
    {
        StartProcess(language);
        var adapter = new QMAdsToEXAdsAdpater();

        adapter.Init("{}", 1f, isZhAds: true);

        Assert.Equal("rewardedvideo" + suffix, EXADSManager.RewardedvideoAdsID);
        Assert.Equal(["InitAds", $"Create banner{suffix}", $"LoadAds banner{suffix}", $"Create rect{suffix}", $"LoadAds rect{suffix}",
            $"Create interstitial{suffix}", $"LoadAds interstitial{suffix}", $"Create rewardedvideo{suffix}", $"LoadAds rewardedvideo{suffix}"], native.calls);
    }
}
