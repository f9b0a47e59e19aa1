using System.Text.Json;
using Diorama;

namespace NativeHost;

/// <summary>
/// The Android host's plug-ins, simulated in-process for the desktop: <see cref="Install"/> registers
/// "com.quomo.qmpluginsdk.QMPluginSDK" (ads drawn over the game, analytics appended to "analytics.jsonl" in the
/// data folder, store-SDK calls logged with a notice, the channel name, the exit confirmation, the agreement
/// recorded) and "com.lorvane.qmnative.dialog.QMDialogManager" (modal dialogs answering by native message).
/// Callbacks to the game come from the host's own thread, as a real SDK's do. Disposing takes the classes away
/// and stops the thread.
/// </summary>
public sealed class NativeHostRuntime : IDisposable
{
    private readonly Game _game;
    private readonly List<IDisposable> _registrations = [];
    private volatile SimulatedAds? _ads;

    private NativeHostRuntime(Game game, string channel)
    {
        _game = game;
        this.channel = channel;
        thread = new NativeThread(() => game.backend.now, game.log);
        notices = new HostNotices(() => game.backend.now);
        dialogs = new HostDialogs(NativeMessages.Of(game), game.app, game.log);
    }

    /// <summary>The channel "GetChannelName" reports.</summary>
    public string channel { get; }

    /// <summary>True once the game reported that the user accepted the agreement.</summary>
    public bool agreementAccepted { get; private set; }

    internal NativeThread thread { get; }
    internal HostNotices notices { get; }
    internal HostDialogs dialogs { get; }
    internal SimulatedAds? ads => _ads;
    internal AnalyticsRecorder? analytics { get; private set; }

    /// <summary>Registers the host's classes for <paramref name="game"/> and puts its overlay in the window. Main thread.</summary>
    public static NativeHostRuntime Install(Game game, string channel)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(channel);
        var host = new NativeHostRuntime(game, channel);
        host._registrations.Add(AndroidClassRegistry.Register(PluginSdkClass.className, new PluginSdkClass(host)));
        host._registrations.Add(AndroidClassRegistry.Register(DialogPluginClass.className, new DialogPluginClass(host.dialogs)));
        HostOverlay.Create(game, host);
        game.log.Info($"native host: running, channel \"{channel}\"");
        return host;
    }

    /// <summary>Waits until every callback due by now has gone out to the game (for tests and tools).</summary>
    public void Flush() => thread.Flush();

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
        thread.Dispose();
    }

    internal SimulatedAds StartAds(string adsCfg, float scaleFactor, AndroidJavaProxy listener)
    {
        var ads = new SimulatedAds(HostAdsConfig.Parse(adsCfg, _game.log), scaleFactor, listener, thread, _game.log);
        _ads = ads;
        return ads;
    }

    internal AnalyticsRecorder StartAnalytics(string analysisCfg)
    {
        string file = AnalyticsRecorder.FileName(analysisCfg, _game.log);
        analytics = new AnalyticsRecorder(Path.Combine(_game.app.persistentDataPath, file), thread, _game.log);
        return analytics;
    }

    internal StoreSdk StartStore(string otherSDKCfg) => new(notices, NoticeSeconds(otherSDKCfg), _game.log);

    internal void RecordAgreement()
    {
        agreementAccepted = true;
        _game.log.Info("native host: the user accepted the user agreement and privacy policy");
    }

    private double NoticeSeconds(string configuration)
    {
        try
        {
            using var document = JsonDocument.Parse(configuration);
            if (document.RootElement.TryGetProperty("host", out var host) && host.TryGetProperty("noticeSeconds", out var seconds))
                return seconds.GetDouble();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            _game.log.Error($"native host: the store configuration does not read ({e.Message}); notices last 2.5 s");
        }
        return 2.5;
    }
}
