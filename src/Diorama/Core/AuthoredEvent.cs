namespace Diorama;

/// <summary>
/// An event with listeners from a document (<see cref="persistentCalls"/>, copied with their object) and
/// listeners added in code (not copied). Code listeners compare equal when they bind the same method to the
/// same object: adding one that is already there keeps the one, and removing a re-created delegate works.
/// Listeners may add or remove listeners while the event runs; the change applies from the next invocation. A
/// failing listener is logged and the rest still run.
/// </summary>
public class AuthoredEvent
{
    private readonly List<Action> _listeners = [];
    private Action[] _snapshot = [];
    private bool _snapshotStale;

    /// <summary>The authored listeners, run first, in order.</summary>
    public List<PersistentCall> persistentCalls = [];

    /// <summary>How many listeners were added in code.</summary>
    public virtual int listenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (_listeners.Contains(listener)) return;
        _listeners.Add(listener);
        _snapshotStale = true;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener)) _snapshotStale = true;
    }

    public virtual void RemoveAllListeners()
    {
        if (_listeners.Count == 0) return;
        _listeners.Clear();
        _snapshotStale = true;
    }

    public void Invoke()
    {
        InvokePersistentCalls(null);
        InvokeListeners();
    }

    /// <summary>Runs the authored listeners, each with its text argument, else with <paramref name="value"/>.</summary>
    protected void InvokePersistentCalls(object? value)
    {
        for (int i = 0; i < persistentCalls.Count; i++) InvokePersistent(persistentCalls[i], value);
    }

    /// <summary>Runs the parameterless listeners added in code.</summary>
    protected void InvokeListeners()
    {
        if (_snapshotStale)
        {
            _snapshot = [.. _listeners];
            _snapshotStale = false;
        }
        var listeners = _snapshot;
        for (int i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception e)
            {
                ReportFailure(listeners[i], e);
            }
        }
    }

    /// <summary>
    /// The game whose log hears about listeners that fail and belong to no component; the control that raises the
    /// event sets it. Without it such failures go to the ambient log.
    /// </summary>
    public Game? game { get; set; }

    /// <summary>Logs a listener's exception with its object's path when it belongs to a component, else in the event's game.</summary>
    protected void ReportFailure(Delegate listener, Exception e)
    {
        var owner = listener.Target as Component;
        if (owner is { isDetached: false }) owner.game.ReportException(e, owner, "listener " + listener.Method.Name);
        else if (game is not null) game.ReportException(e, null, "listener " + listener.Method.Name);
        else Log.ambient?.Error($"listener {listener.Method.Name} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    private static void InvokePersistent(PersistentCall call, object? value)
    {
        var target = call.target;
        if (target is null || target.isDestroyed || target.isDetached) return;
        var components = target._components;
        object? argument = call.arg ?? value;
        // Components without a method of that name are passed over by the dispatcher.
        for (int i = 0; i < components.Count; i++) target.game.messages.Deliver(components[i], call.method, argument);
    }
}
