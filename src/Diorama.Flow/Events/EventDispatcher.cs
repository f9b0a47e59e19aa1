namespace Diorama.Flow;

/// <summary>
/// Typed events of the flowchart runtime (drags, clicks, messages), one list of listeners per event type. Adding a
/// listener that is already there does nothing; listeners compare equal when they bind the same method to the same
/// object. A listener added while an event is being raised hears the next one; one removed while it is raised is
/// not called after its removal. A failing listener is logged (to its component's game, else to
/// <see cref="log"/>) and the others still run.
/// </summary>
public sealed class EventDispatcher(Log? log = null)
{
    private readonly Dictionary<Type, Listeners> _byType = [];

    /// <summary>Where failures of listeners that are not components' go; the runtime's dispatcher uses its game's log.</summary>
    public Log? log { get; } = log;

    /// <summary>The dispatcher of the game's flowchart runtime.</summary>
    public static EventDispatcher Of(Game game) => FlowRuntime.Of(game).dispatcher;

    public void AddListener<T>(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        For<T>().Add(listener);
    }

    public void RemoveListener<T>(Action<T> listener)
    {
        if (listener is not null && _byType.TryGetValue(typeof(T), out var list)) ((Listeners<T>)list).Remove(listener);
    }

    public int ListenerCount<T>() => _byType.TryGetValue(typeof(T), out var list) ? list.count : 0;

    public void Raise<T>(T flowEvent)
    {
        if (_byType.TryGetValue(typeof(T), out var list)) ((Listeners<T>)list).Raise(flowEvent, log);
    }

    private Listeners<T> For<T>()
    {
        if (!_byType.TryGetValue(typeof(T), out var list)) _byType[typeof(T)] = list = new Listeners<T>();
        return (Listeners<T>)list;
    }

    private abstract class Listeners
    {
        public abstract int count { get; }
    }

    private sealed class Listeners<T> : Listeners
    {
        // Removal during a raise leaves a null hole, compacted once the outermost raise is over.
        private readonly List<Action<T>?> _items = [];
        private int _depth;
        private bool _holes;

        public override int count
        {
            get
            {
                int n = 0;
                for (int i = 0; i < _items.Count; i++)
                    if (_items[i] is not null) n++;
                return n;
            }
        }

        public void Add(Action<T> listener)
        {
            for (int i = 0; i < _items.Count; i++)
                if (_items[i] is { } existing && existing.Equals(listener)) return;
            _items.Add(listener);
        }

        public void Remove(Action<T> listener)
        {
            for (int i = 0; i < _items.Count; i++)
            {
                if (_items[i] is not { } existing || !existing.Equals(listener)) continue;
                if (_depth > 0)
                {
                    _items[i] = null;
                    _holes = true;
                }
                else
                {
                    _items.RemoveAt(i);
                }
                return;
            }
        }

        public void Raise(T flowEvent, Log? log)
        {
            int n = _items.Count;
            _depth++;
            try
            {
                for (int i = 0; i < n; i++)
                {
                    var listener = _items[i];
                    if (listener is null) continue;
                    try
                    {
                        listener(flowEvent);
                    }
                    catch (Exception e)
                    {
                        if (listener.Target is Component { isDestroyed: false } owner) owner.game.ReportException(e, owner, $"{typeof(T).Name} listener");
                        else log?.Error($"{typeof(T).Name} listener {listener.Method.Name} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                    }
                }
            }
            finally
            {
                if (--_depth == 0 && _holes)
                {
                    _holes = false;
                    _items.RemoveAll(static l => l is null);
                }
            }
        }
    }
}
