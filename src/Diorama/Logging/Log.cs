namespace Diorama;

/// <summary>
/// A game's log: information, warnings and errors, fanned out to sinks (console, a file, a test capture).
/// Safe to call from any thread; sinks are called one line at a time.
/// </summary>
public sealed class Log : IDisposable
{
    private readonly List<ILogSink> _sinks = [];
    private readonly object _gate = new();

    [ThreadStatic] private static Log? t_ambient;
    private static volatile Log? s_lastActive;

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks.Remove(sink);
    }

    /// <summary>Closes the sinks that hold files; the log keeps accepting lines and drops them.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var sink in _sinks)
                if (sink is IDisposable disposable) disposable.Dispose();
            _sinks.Clear();
        }
    }

    public void Info(string message, string? context = null) => Write(LogLevel.Info, message, context);
    public void Warning(string message, string? context = null) => Write(LogLevel.Warning, message, context);
    public void Error(string message, string? context = null) => Write(LogLevel.Error, message, context);

    public void Write(LogLevel level, string message, string? context = null)
    {
        var entry = new LogEntry(level, message, context);
        lock (_gate)
        {
            for (int i = 0; i < _sinks.Count; i++) _sinks[i].Write(entry);
        }
    }

    /// <summary>
    /// The log that code without a game at hand (plain objects of the game, worker threads) writes to: the log
    /// of the game running a frame on this thread, else that of the game that ran a frame last.
    /// </summary>
    public static Log? ambient => t_ambient ?? s_lastActive;

    /// <summary>Makes this log the ambient one on this thread until the returned scope is disposed.</summary>
    public AmbientScope MakeAmbient()
    {
        var previous = t_ambient;
        t_ambient = this;
        s_lastActive = this;
        return new AmbientScope(previous);
    }

    public readonly struct AmbientScope(Log? previous) : IDisposable
    {
        public void Dispose() => t_ambient = previous;
    }
}
