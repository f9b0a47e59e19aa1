namespace NativeHost;

/// <summary>Short notices the host shows in the window, each for a few seconds of the host's clock. Safe from any thread.</summary>
internal sealed class HostNotices(Func<double> clock)
{
    private readonly object _gate = new();
    private readonly List<(string text, double until)> _notices = [];

    public void Show(string text, double seconds)
    {
        lock (_gate) _notices.Add((text, clock() + Math.Max(0.5, seconds)));
    }

    /// <summary>The newest notice still showing, or null; expired ones are dropped.</summary>
    public string? Current()
    {
        double now = clock();
        lock (_gate)
        {
            for (int i = _notices.Count - 1; i >= 0; i--)
                if (_notices[i].until <= now) _notices.RemoveAt(i);
            return _notices.Count == 0 ? null : _notices[^1].text;
        }
    }
}
