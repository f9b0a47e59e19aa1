using System.Globalization;
using Diorama;

namespace NativeHost;

/// <summary>
/// The ads wrapper "InitAds" hands back: units made by "Create", loaded after their load delay with their fill
/// and failed first loads, shown in the window, and reported to the game's receiver from the host's thread.
/// Banners show while loaded and not hidden; full-screen ads show only when loaded, one at a time. A rewarded
/// video reports "complete" when closed after its countdown, "skipped" when skipped. The public methods are the
/// Java methods; the game calls them on its thread.
/// </summary>
internal sealed class SimulatedAds
{
    private readonly object _gate = new();
    private readonly Dictionary<string, SimulatedAdUnit> _units = new(StringComparer.Ordinal);
    private readonly HostAdsConfig _config;
    private readonly NativeThread _thread;
    private readonly AndroidJavaProxy _listener;
    private readonly Log _log;
    private readonly Random _random;

    public SimulatedAds(HostAdsConfig config, float scaleFactor, AndroidJavaProxy listener, NativeThread thread, Log log)
    {
        _config = config;
        this.scaleFactor = scaleFactor > 0f && float.IsFinite(scaleFactor) ? scaleFactor : 1f;
        _listener = listener;
        _thread = thread;
        _log = log;
        _random = new Random(config.seed);
    }

    /// <summary>Screen pixels per reference pixel of the game's interface, as the game said.</summary>
    public float scaleFactor { get; }

    public void Create(string name)
    {
        lock (_gate)
        {
            if (_units.ContainsKey(name))
            {
                _log.Warning($"native host: ad unit \"{name}\" is created twice; the first stays");
                return;
            }
            var settings = _config.For(name);
            if (settings.kind == AdKind.Unknown) _log.Warning($"native host: the ads configuration does not describe \"{name}\"; its loads will fail");
            _units[name] = new SimulatedAdUnit(name, settings);
        }
    }

    public void LoadAds(string name)
    {
        bool fills;
        double delay;
        int generation;
        lock (_gate)
        {
            if (!Unit(name, "LoadAds", out var unit) || unit.state == AdState.Showing) return;
            unit.loads++;
            unit.state = AdState.Loading;
            generation = ++unit.generation;
            fills = unit.settings.kind != AdKind.Unknown && unit.loads > unit.settings.failFirstLoads && _random.NextDouble() < unit.settings.fill;
            delay = unit.settings.loadDelaySeconds;
        }
        _thread.PostAfter(delay, () => FinishLoad(name, generation, fills));
    }

    public void ShowAds(string name)
    {
        lock (_gate)
        {
            if (!Unit(name, "ShowAds", out var unit)) return;
            if (unit.settings.kind == AdKind.Banner)
            {
                unit.visible = true;
                return;
            }
            if (unit.state != AdState.Loaded || AnyShowing())
            {
                _log.Warning($"native host: ShowAds(\"{name}\") with {(unit.state != AdState.Loaded ? "nothing loaded" : "another ad on the screen")}; nothing is shown");
                return;
            }
            unit.state = AdState.Showing;
            unit.shownAt = _thread.now;
            unit.watched = false;
            int generation = ++unit.generation;
            Report("onAdOpened", name);
            if (unit.settings.kind == AdKind.Interstitial) return;
            Report("onAdStarted", name);
            _thread.PostAfter(unit.settings.videoSeconds, () => FinishVideo(name, generation));
        }
    }

    public void HideAds(string name)
    {
        lock (_gate)
        {
            if (Unit(name, "HideAds", out var unit)) unit.visible = false;
        }
    }

    public bool AdsIsReady(string name)
    {
        lock (_gate) return _units.TryGetValue(name, out var unit) && unit.state == AdState.Loaded;
    }

    /// <summary>Places the unit's centre at pixel (x, y) from the top-left corner.</summary>
    public void ForceUpdatePosition(string name, int x, int y)
    {
        lock (_gate)
        {
            if (!Unit(name, "ForceUpdatePosition", out var unit)) return;
            unit.placed = true;
            unit.x = x;
            unit.y = y;
        }
    }

    public void Destory(string name)
    {
        lock (_gate) _units.Remove(name);
    }

    public bool IsPermission(string name)
    {
        lock (_gate) return _units.TryGetValue(name, out var unit) && unit.settings.kind != AdKind.Unknown && unit.settings.permission;
    }

    /// <summary>The close button of the full-screen ad: an interstitial closes; a watched video reports "complete" and closes.</summary>
    internal void CloseFullScreen()
    {
        lock (_gate)
        {
            var unit = Showing();
            if (unit is null) return;
            if (unit.settings.kind == AdKind.RewardedVideo)
            {
                if (!unit.watched) return;
                Report("onAdRewarded", unit.id, "complete", 1f);
            }
            unit.state = AdState.Idle;
            unit.generation++;
            Report("onAdClosed", unit.id);
        }
    }

    /// <summary>The skip button of a video, once it may be skipped: it reports "skipped" and closes.</summary>
    internal void SkipVideo()
    {
        lock (_gate)
        {
            var unit = Showing();
            if (unit is null || unit.settings.kind != AdKind.RewardedVideo || unit.watched) return;
            if (_thread.now - unit.shownAt < unit.settings.skippableAfterSeconds) return;
            unit.state = AdState.Idle;
            unit.generation++;
            Report("onAdRewarded", unit.id, "skipped", 0f);
            Report("onAdClosed", unit.id);
        }
    }

    /// <summary>A tap on an ad's picture.</summary>
    internal void Click(string name) => Report("onAdClicked", name);

    /// <summary>Fills <paramref name="views"/> (cleared first) with what the window shows, in creation order.</summary>
    internal void Views(List<AdView> views, int screenWidth)
    {
        views.Clear();
        double now = _thread.now;
        lock (_gate)
        {
            foreach (var unit in _units.Values)
            {
                var s = unit.settings;
                float width = Math.Min(s.width * scaleFactor, screenWidth);
                double remaining = unit.state == AdState.Showing ? Math.Max(0.0, s.videoSeconds - (now - unit.shownAt)) : 0.0;
                bool skippable = unit.state == AdState.Showing && !unit.watched && now - unit.shownAt >= s.skippableAfterSeconds;
                views.Add(new AdView(unit.id, s.kind, unit.state, unit.visible, unit.placed, unit.x, unit.y, width,
                    s.height * scaleFactor, remaining, skippable, unit.watched));
            }
        }
    }

    internal bool AnyFullScreen()
    {
        lock (_gate) return AnyShowing();
    }

    private bool AnyShowing() => Showing() is not null;

    private SimulatedAdUnit? Showing()
    {
        foreach (var unit in _units.Values)
            if (unit.state == AdState.Showing) return unit;
        return null;
    }

    private bool Unit(string name, string call, out SimulatedAdUnit unit)
    {
        if (_units.TryGetValue(name, out unit!)) return true;
        _log.Warning($"native host: {call}(\"{name}\") for a unit that was never created");
        return false;
    }

    private void FinishLoad(string name, int generation, bool filled)
    {
        lock (_gate)
        {
            if (!_units.TryGetValue(name, out var unit) || unit.generation != generation || unit.state != AdState.Loading) return;
            unit.state = filled ? AdState.Loaded : AdState.Failed;
            if (filled) Report("onAdLoaded", name);
            else Report("onAdFailedToLoad", name, unit.settings.kind == AdKind.Unknown ? "unit not configured" : "no fill");
        }
    }

    private void FinishVideo(string name, int generation)
    {
        lock (_gate)
        {
            if (!_units.TryGetValue(name, out var unit) || unit.generation != generation || unit.state != AdState.Showing) return;
            unit.watched = true;
            Report("onAdCompleted", name);
        }
    }

    // Callbacks go out on the host's thread, in the order reported, never while the lock is held.
    private void Report(string callback, params object[] args) => _thread.Post(() =>
    {
        try
        {
            _listener.Invoke(callback, args);
        }
        catch (Exception e)
        {
            _log.Error(string.Create(CultureInfo.InvariantCulture, $"native host: {callback}({args[0]}) failed in the game's receiver: {e.GetType().Name}: {e.Message}"));
        }
    });
}
