using Daylocked.Tests.TestSupport;
using Diorama;
using QMPluginSDK;
using QMPluginSDK.Android;

namespace Daylocked.Tests.sdk.android;

[Collection(SdkCollection.name)]
public sealed class QMPluginSDKAndroidTests : IDisposable
{
    private readonly SdkProcess _process = new();

    public void Dispose() => _process.Dispose();

    private FakeNativeSdk native => _process.native;

    [Fact]
    public void Init_with_no_system_fails_with_System_is_Null_and_keeps_the_earlier_binding()
    {
        QMPluginSDKMgr.Init(new QMPluginSDKAndroid());

        var e = Assert.Throws<ArgumentException>(() => QMPluginSDKMgr.Init(null));

        Assert.Equal("System is Null", e.Message);
        Assert.Equal("test-channel", QMPluginSDKMgr.ChannelName);
    }

    [Fact]
    public void The_channel_name_is_asked_of_the_native_side_at_every_read()
    {
        QMPluginSDKMgr.Init(new QMPluginSDKAndroid());

        _ = QMPluginSDKMgr.ChannelName;
        _ = QMPluginSDKMgr.ChannelName;

        Assert.Equal(["GetChannelName", "GetChannelName"], native.calls);
    }

    [Fact]
    public void Plain_calls_reach_the_native_class_and_pausing_on_background_makes_none()
    {
        QMPluginSDKMgr.Init(new QMPluginSDKAndroid());

        QMPluginSDKMgr.ExiteGame();
        QMPluginSDKMgr.AgreeUserAgreement();
        QMPluginSDKMgr.SetAppPauseOnBackground(true);

        Assert.Equal(["ExiteGame", "AgreeUserAgreement"], native.calls);
    }

    [Fact]
    public void The_plug_ins_exist_only_after_their_init_and_wrap_what_the_native_side_returned()
    {
        QMPluginSDKMgr.Init(new QMPluginSDKAndroid());
        Assert.Null(QMPluginSDKMgr.QMADSPlugin);
        Assert.Null(QMPluginSDKMgr.QMAnalysisPlugin);
        Assert.Null(QMPluginSDKMgr.QMOtherSDKPlugin);

        QMPluginSDKMgr.InitOtherSDK("{}");
        QMPluginSDKMgr.InitAnalysis("{}");
        QMPluginSDKMgr.InitADS("{}", 2f);
        QMPluginSDKMgr.QMOtherSDKPlugin!.CustomMethod("OppoGameCenter", "JumpLeisureSubject");
        QMPluginSDKMgr.QMAnalysisPlugin!.onFaild("day3", "lost");
        QMPluginSDKMgr.QMADSPlugin!.ForceUpdatePosition("rect", 60, 700);

        Assert.Equal(["InitOtherSDK", "InitAnalysis", "InitAds", "CustomMethod OppoGameCenter JumpLeisureSubject",
            "onFaild day3 lost", "ForceUpdatePosition rect 60 700"], native.calls);
    }

    [Fact]
    public void When_the_native_side_returns_no_wrappers_the_plug_ins_do_nothing_and_answer_false()
    {
        native.returnNoWrappers = true;
        QMPluginSDKMgr.Init(new QMPluginSDKAndroid());
        QMPluginSDKMgr.InitADS("{}", 1f);
        QMPluginSDKMgr.InitAnalysis("{}");
        native.Clear();
        native.ready.Add("banner");

        var ads = QMPluginSDKMgr.QMADSPlugin!;
        ads.ShowAds("banner");
        QMPluginSDKMgr.QMAnalysisPlugin!.onBegin("day1");

        Assert.False(ads.AdsIsReady("banner"));
        Assert.False(ads.IsPermission("banner"));
        Assert.Empty(native.calls);
    }

    [Fact]
    public void A_device_without_the_plug_in_fails_at_binding_as_a_missing_class()
    {
        AndroidClassRegistry.Unregister(Utils.QMPluginSDKClassName);

        var e = Assert.Throws<AndroidJavaException>(() => new QMPluginSDKAndroid());

        Assert.Equal("java.lang.ClassNotFoundException: com.quomo.qmpluginsdk.QMPluginSDK", e.Message);
    }
}
