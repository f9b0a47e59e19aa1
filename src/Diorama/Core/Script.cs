using System.Collections;

namespace Diorama;

/// <summary>
/// A component with a life cycle. The engine calls, for each script:
/// <list type="number">
/// <item><c>Awake</c> once, when its object is first active in the hierarchy (even if the script is disabled);</item>
/// <item><c>OnEnable</c> each time it becomes enabled on an active object (right after Awake the first time);</item>
/// <item><c>Start</c> once, in the Start phase of the first frame in which it is enabled, before its first Update;</item>
/// <item>each frame while enabled: <c>FixedUpdate</c> per fixed step, <c>Update</c>, <c>LateUpdate</c>;</item>
/// <item><c>OnDisable</c> when it is disabled, its object deactivated, or it is destroyed while enabled;</item>
/// <item><c>OnDestroy</c> once, at the end of the frame in which it or its object was destroyed, if it was awake.</item>
/// </list>
/// Only the hooks a class overrides are scheduled, so idle scripts cost nothing per frame. Within a phase,
/// scripts run by <see cref="ExecutionOrderAttribute"/>, then in hierarchy order. An exception from a hook is
/// logged with the object's path and the frame goes on.
/// </summary>
public abstract partial class Script : Behaviour
{
    internal ScriptHooks hooks = null!;
    internal bool awoken;
    internal bool started;
    internal bool live;
    internal bool pendingStart;

    internal override void Attach(SceneObject owner, int index)
    {
        base.Attach(owner, index);
        hooks = ScriptHooks.Of(GetType());
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Starts a routine. It runs at once up to its first yield, then resumes as its yields say: <c>null</c> the
    /// next frame, <see cref="WaitForSeconds"/> after that much game time, <see cref="WaitForEndOfFrame"/> at the
    /// end of this frame, <see cref="WaitUntil"/>/<see cref="WaitWhile"/> on a condition, another
    /// <see cref="IEnumerator"/> or <see cref="Routine"/> when that one has finished. It ends with its object
    /// (deactivated or destroyed) and when it or its wait condition throws (logged).
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return game.routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => game.routines.StopAll(this);

    /// <summary>Calls the method <paramref name="methodName"/> (no parameters) after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => game.invokes.Add(this, methodName, delay, -1f);

    /// <summary>Calls the method after <paramref name="delay"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        game.invokes.Add(this, methodName, delay, Math.Max(repeatRate, 0.0001f));

    /// <summary>Cancels this script's pending invokes of that method, or all of them when no name is given.</summary>
    public void CancelInvoke(string? methodName = null) => game.invokes.Cancel(this, methodName);

    public bool IsInvoking(string? methodName = null) => game.invokes.IsPending(this, methodName);
}
