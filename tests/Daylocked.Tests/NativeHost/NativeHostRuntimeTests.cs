using System.Text.Json;
using Daylocked.Tests.TestSupport;
using Diorama;
using QMPluginSDK;
using QMPluginSDK.Android;

namespace Daylocked.Tests.NativeHost;

[Collection(SdkCollection.name)]
public sealed class NativeHostRuntimeTests : IDisposable
{
    private readonly TempRoot _root = new();
    private HostHarness? _h;

    public void Dispose()
    {
        _h?.Dispose();
        _root.Dispose();
    }

    private HostHarness Start(string channel = "desktop")
    {
        _h = new HostHarness(_root.path, channel);
        return _h;
    }

    private static AndroidJavaClass Sdk() => new("com.quomo.qmpluginsdk.QMPluginSDK");

    private string[] AnalyticsLines() =>
        File.ReadAllLines(Path.Combine(_h!.game.app.persistentDataPath, "analytics.jsonl"));

    [Fact]
    public void The_channel_name_is_the_one_the_host_was_started_with()
    {
        Start("oppo");
        using var sdk = Sdk();

        Assert.Equal("oppo", sdk.CallStatic<string>("GetChannelName"));
    }

    [Fact]
    public void Analytics_calls_are_appended_as_json_lines_with_the_maps_values_by_kind()
    {
        var h = Start();
        QMPluginSDKMgr.Init(new QMPluginSDKAndroid());
        QMPluginSDKMgr.InitAnalysis("""{"host": {"file": "analytics.jsonl"}}""");
        var analytics = QMPluginSDKMgr.QMAnalysisPlugin!;

        analytics.CustomEvent("解锁关卡 3", null);
        analytics.CustomEvent("result", new Dictionary<string, object?> { ["level"] = 3, ["name"] = "Day3" });
        analytics.onBegin("3");
        analytics.onFaild("3", "lost");
        h.host.Flush();

        var lines = AnalyticsLines().Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(4, lines.Length);
        Assert.All(lines, l => Assert.True(l.TryGetProperty("time", out _)));
        Assert.Equal(("CustomEvent", "解锁关卡 3", JsonValueKind.Null), (lines[0].GetProperty("call").GetString(), lines[0].GetProperty("event").GetString(), lines[0].GetProperty("parameters").ValueKind));
        Assert.Equal(3.0, lines[1].GetProperty("parameters").GetProperty("level").GetDouble());
        Assert.Equal("Day3", lines[1].GetProperty("parameters").GetProperty("name").GetString());
        Assert.Equal(("onBegin", "3"), (lines[2].GetProperty("call").GetString(), lines[2].GetProperty("mission").GetString()));
        Assert.Equal("lost", lines[3].GetProperty("cause").GetString());
        Assert.Contains("\"event\":\"解锁关卡 3\"", File.ReadAllText(Path.Combine(h.game.app.persistentDataPath, "analytics.jsonl")));
    }

    [Theory]
    [InlineData("""{"host": {"file": "../outside.jsonl"}}""")]
    [InlineData("""{"host": {"file": "/tmp/outside.jsonl"}}""")]
    [InlineData("not json")]
    public void An_analytics_file_outside_the_data_folder_or_a_broken_configuration_writes_the_standard_file(string configuration)
    {
        var h = Start();
        using var sdk = Sdk();
        using var analytics = sdk.CallStatic<AndroidJavaObject>("InitAnalysis", configuration);

        analytics.Call("onCompleted", "1");
        h.host.Flush();

        Assert.Single(AnalyticsLines());
        Assert.NotEmpty(h.harness.log.errors);
    }

    [Fact]
    public void The_exit_call_asks_first_and_leaving_closes_the_game()
    {
        var h = Start();
        using var sdk = Sdk();

        sdk.CallStatic("ExiteGame");
        h.Run(0.05f);
        Assert.Equal(["dialog [Leave the game?] [Your progress is saved.] [Leave] [Stay]"], h.Screen());
        h.Press("DialogClose");
        h.Run(0.05f);
        Assert.Empty(h.Screen());
        Assert.False(h.game.shouldStop);

        sdk.CallStatic("ExiteGame");
        h.Run(0.05f);
        h.Press("Ok");

        Assert.True(h.game.shouldStop);
    }

    [Fact]
    public void The_agreement_is_recorded()
    {
        var h = Start();
        using var sdk = Sdk();

        sdk.CallStatic("AgreeUserAgreement");

        Assert.True(h.host.agreementAccepted);
        Assert.True(h.harness.log.Contains("accepted the user agreement"));
    }

    [Fact]
    public void A_store_call_is_logged_and_shown_as_a_short_notice()
    {
        var h = Start("oppo");
        using var sdk = Sdk();
        using var store = sdk.CallStatic<AndroidJavaObject>("InitOtherSDK", """{"host": {"noticeSeconds": 1}}""");

        store.Call("CustomMethod", "OppoGameCenter", "JumpLeisureSubject");
        h.Run(0.05f);
        Assert.Equal(["notice OppoGameCenter: JumpLeisureSubject"], h.Screen());
        h.Run(1.1f);

        Assert.Empty(h.Screen());
        Assert.True(h.harness.log.Contains("OppoGameCenter.JumpLeisureSubject"));
    }

    [Fact]
    public void An_ads_configuration_that_does_not_read_is_an_error_and_every_load_fails()
    {
        var h = Start();
        using var sdk = Sdk();
        var listener = new RecordingListener();
        using var ads = sdk.CallStatic<AndroidJavaObject>("InitAds", "{ broken", 1f, listener);

        ads.Call("Create", "banner");
        ads.Call("LoadAds", "banner");
        h.Run(1f);

        Assert.Contains(h.harness.log.errors, e => e.message.StartsWith("native host: the ads configuration does not read", StringComparison.Ordinal));
        Assert.Equal(["onAdFailedToLoad banner unit not configured"], listener.heard);
    }

    [Fact]
    public void A_receiver_of_another_interface_is_refused()
    {
        Start();
        using var sdk = Sdk();

        var e = Assert.Throws<AndroidJavaException>(() => sdk.CallStatic<AndroidJavaObject>("InitAds", "{}", 1f, new OtherReceiver()));

        Assert.StartsWith("java.lang.ClassCastException", e.Message);
    }

    private sealed class OtherReceiver() : AndroidJavaProxy("com.example.OtherListener");
}
