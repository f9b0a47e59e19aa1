namespace Diorama;

/// <summary>
/// An event with listeners from a document (<see cref="persistentCalls"/>, copied with their object) and
/// listeners added in code (not copied). Code listeners compare equal when they bind the same method to the
/// same object, so removing a re-created delegate works. Listeners may add or remove listeners while the event
/// runs; the change applies from the next invocation. A failing listener is logged and the rest still run.
/// </summary>
public class AuthoredEvent
{
    private readonly List<Action> _listeners = [];
    private Action[] _snapshot = [];
    private bool _snapshotStale;

    /// <summary>The authored listeners, run first, in order.</summary>
    public List<PersistentCall> persistentCalls = [];

    public int listenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _snapshotStale = true;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener)) _snapshotStale = true;
    }

    public void RemoveAllListeners()
    {
        if (_listeners.Count == 0) return;
        _listeners.Clear();
        _snapshotStale = true;
    }

    public void Invoke()
    {
        for (int i = 0; i < persistentCalls.Count; i++) InvokePersistent(persistentCalls[i]);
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
                var owner = listeners[i].Target as Component;
                if (owner is { isDetached: false }) owner.game.ReportException(e, owner, "listener " + listeners[i].Method.Name);
                else Log.ambient?.Error($"listener {listeners[i].Method.Name} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }

    private static void InvokePersistent(PersistentCall call)
    {
        var target = call.target;
        if (target is null || target.isDestroyed || target.isDetached) return;
        var components = target._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (MessageDispatcher.HasReceiver(components[i].GetType(), call.method))
                target.game.messages.Deliver(components[i], call.method, call.arg);
        }
    }
}
