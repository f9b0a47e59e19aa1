namespace Diorama;

/// <summary>
/// A slider's value-changed event: listeners added in code with a float parameter hear the new value; authored
/// listeners get their text argument when they have one, else the value; parameterless listeners run last.
/// </summary>
public sealed class SliderEvent : AuthoredEvent
{
    private readonly List<Action<float>> _valueListeners = [];
    private Action<float>[] _snapshot = [];
    private bool _snapshotStale;

    public override int listenerCount => base.listenerCount + _valueListeners.Count;

    public void AddListener(Action<float> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (_valueListeners.Contains(listener)) return;
        _valueListeners.Add(listener);
        _snapshotStale = true;
    }

    public void RemoveListener(Action<float> listener)
    {
        if (_valueListeners.Remove(listener)) _snapshotStale = true;
    }

    public override void RemoveAllListeners()
    {
        base.RemoveAllListeners();
        if (_valueListeners.Count == 0) return;
        _valueListeners.Clear();
        _snapshotStale = true;
    }

    public void Invoke(float value)
    {
        InvokePersistentCalls(persistentCalls.Count > 0 ? value : null);
        if (_snapshotStale)
        {
            _snapshot = [.. _valueListeners];
            _snapshotStale = false;
        }
        var listeners = _snapshot;
        for (int i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i](value);
            }
            catch (Exception e)
            {
                ReportFailure(listeners[i], e);
            }
        }
        InvokeListeners();
    }
}
