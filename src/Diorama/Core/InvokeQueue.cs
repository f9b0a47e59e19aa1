using System.Reflection;

namespace Diorama;

/// <summary>
/// Pending delayed calls by method name. Due calls run in the routine phase, earliest first, then in the order
/// they were asked for. A call whose script has been destroyed is dropped.
/// </summary>
internal sealed class InvokeQueue(Game game)
{
    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _due = [];
    private long _sequence;

    private sealed class Entry
    {
        public required Script script;
        public required MethodInfo method;
        public float dueTime;
        public float repeatRate;
        public long sequence;
        public bool cancelled;
    }

    public void Add(Script script, string methodName, float delay, float repeatRate)
    {
        var method = game.messages.FindParameterless(script.GetType(), methodName);
        if (method is null)
        {
            game.log.Error($"Invoke: {script.GetType().Name} has no method \"{methodName}\" without parameters", script.contextPath);
            return;
        }
        _entries.Add(new Entry
        {
            script = script,
            method = method,
            dueTime = game.time.time + Math.Max(delay, 0f),
            repeatRate = repeatRate,
            sequence = _sequence++,
        });
    }

    public void Cancel(Script script, string? methodName)
    {
        foreach (var e in _entries)
            if (e.script == script && (methodName is null || e.method.Name == methodName)) e.cancelled = true;
    }

    public bool IsPending(Script script, string? methodName)
    {
        foreach (var e in _entries)
            if (!e.cancelled && e.script == script && (methodName is null || e.method.Name == methodName)) return true;
        return false;
    }

    public void RunDue()
    {
        if (_entries.Count == 0) return;
        float now = game.time.time;
        _due.Clear();
        foreach (var e in _entries)
            if (!e.cancelled && e.dueTime <= now) _due.Add(e);
        if (_due.Count > 1) _due.Sort(static (a, b) => a.dueTime != b.dueTime ? a.dueTime.CompareTo(b.dueTime) : a.sequence.CompareTo(b.sequence));
        foreach (var e in _due)
        {
            if (e.cancelled) continue;
            if (e.script.isDestroyed) { e.cancelled = true; continue; }
            if (e.repeatRate > 0f) e.dueTime += e.repeatRate;
            else e.cancelled = true;
            try
            {
                e.method.Invoke(e.script, null);
            }
            catch (TargetInvocationException ex)
            {
                game.ReportException(ex.InnerException ?? ex, e.script, "Invoke " + e.method.Name);
            }
        }
        _entries.RemoveAll(static e => e.cancelled || e.script.isDestroyed);
    }
}
