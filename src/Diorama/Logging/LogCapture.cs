namespace Diorama;

/// <summary>Keeps every line in memory; for tests and for tools that report what a run logged.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly List<LogEntry> _entries = [];

    public void Write(in LogEntry entry)
    {
        lock (_entries) _entries.Add(entry);
    }

    public IReadOnlyList<LogEntry> entries
    {
        get { lock (_entries) return _entries.ToArray(); }
    }

    public IReadOnlyList<LogEntry> errors => Where(LogLevel.Error);
    public IReadOnlyList<LogEntry> warnings => Where(LogLevel.Warning);

    public bool Contains(string fragment, LogLevel? level = null)
    {
        lock (_entries)
        {
            foreach (var e in _entries)
                if ((level is null || e.level == level) && e.message.Contains(fragment, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public void Clear()
    {
        lock (_entries) _entries.Clear();
    }

    private List<LogEntry> Where(LogLevel level)
    {
        var result = new List<LogEntry>();
        lock (_entries)
        {
            foreach (var e in _entries) if (e.level == level) result.Add(e);
        }
        return result;
    }
}
