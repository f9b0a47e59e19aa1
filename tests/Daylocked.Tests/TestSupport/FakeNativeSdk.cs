using System.Globalization;
using Diorama;

namespace Daylocked.Tests.TestSupport;

/// <summary>
/// A recording stand-in for "com.quomo.qmpluginsdk.QMPluginSDK" and its wrappers: every call is written to
/// <see cref="calls"/> as "Method arg arg", readiness and permission are set per ad id, and the ad receiver the
/// game handed over can be called back on this thread or on a worker thread.
/// </summary>
public sealed class FakeNativeSdk : AndroidClassImplementation
{
    private readonly List<string> _calls = [];

    public string channel = "test-channel";
    public readonly HashSet<string> ready = [];
    public readonly HashSet<string> refused = [];
    public AndroidJavaProxy? listener;
    public string? adsConfig;
    public float scaleFactor;
    public bool returnNoWrappers;

    public FakeNativeSdk()
    {
        ads = new Ads(this);
        analytics = new Analytics(this);
        other = new Other(this);
    }

    public Ads ads { get; }
    public Analytics analytics { get; }
    public Other other { get; }

    public IReadOnlyList<string> calls
    {
        get { lock (_calls) return [.. _calls]; }
    }

    public void Clear()
    {
        lock (_calls) _calls.Clear();
    }

    public void Record(string call)
    {
        lock (_calls) _calls.Add(call);
    }

    public object? InitAds(string adsCfg, float scale, AndroidJavaProxy receiver)
    {
        Record("InitAds");
        adsConfig = adsCfg;
        scaleFactor = scale;
        listener = receiver;
        return returnNoWrappers ? null : ads;
    }

    public object? InitAnalysis(string analysisCfg)
    {
        Record("InitAnalysis");
        return returnNoWrappers ? null : analytics;
    }

    public object? InitOtherSDK(string otherSDKCfg)
    {
        Record("InitOtherSDK");
        return returnNoWrappers ? null : other;
    }

    public void ExiteGame() => Record("ExiteGame");

    public void AgreeUserAgreement() => Record("AgreeUserAgreement");

    public string GetChannelName()
    {
        Record("GetChannelName");
        return channel;
    }

    /// <summary>Calls the game's receiver as the native side would, on this thread.</summary>
    public void Fire(string callback, params object[] args) => listener!.Invoke(callback, args);

    /// <summary>Calls the game's receiver from a thread of its own and waits for the call to return.</summary>
    public void FireFromWorker(string callback, params object[] args)
    {
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            try { Fire(callback, args); }
            catch (Exception e) { failure = e; }
        });
        worker.Start();
        worker.Join();
        if (failure is not null) throw failure;
    }

    public sealed class Ads(FakeNativeSdk owner)
    {
        public void Create(string name) => owner.Record("Create " + name);
        public void LoadAds(string name) => owner.Record("LoadAds " + name);
        public void ShowAds(string name) => owner.Record("ShowAds " + name);
        public void HideAds(string name) => owner.Record("HideAds " + name);
        public void Destory(string name) => owner.Record("Destory " + name);

        public void ForceUpdatePosition(string name, int x, int y) =>
            owner.Record(string.Create(CultureInfo.InvariantCulture, $"ForceUpdatePosition {name} {x} {y}"));

        public bool AdsIsReady(string name)
        {
            owner.Record("AdsIsReady " + name);
            return owner.ready.Contains(name);
        }

        public bool IsPermission(string name)
        {
            owner.Record("IsPermission " + name);
            return !owner.refused.Contains(name);
        }
    }

    public sealed class Analytics(FakeNativeSdk owner)
    {
        /// <summary>Records the map as "key=value:Type" pairs in its order, or "null".</summary>
        public void CustomEvent(string eventID, JavaHashMap? map)
        {
            string parameters = map is null
                ? "null"
                : string.Join(",", map.entries.Select(e => string.Create(CultureInfo.InvariantCulture, $"{e.Key}={e.Value}:{e.Value?.GetType().Name}")));
            owner.Record($"CustomEvent {eventID} {parameters}");
        }

        public void onBegin(string missionID) => owner.Record("onBegin " + missionID);
        public void onCompleted(string missionID) => owner.Record("onCompleted " + missionID);
        public void onFaild(string missionID, string failedCause) => owner.Record($"onFaild {missionID} {failedCause}");
    }

    public sealed class Other(FakeNativeSdk owner)
    {
        public void CustomMethod(string sdkName, string methodName) => owner.Record($"CustomMethod {sdkName} {methodName}");
    }
}
