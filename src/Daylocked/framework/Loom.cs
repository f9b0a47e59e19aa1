using Diorama;

namespace Quomo;

/// <summary>
/// Hands work from any thread to the main thread: immediate items run at the next frame in the order they were
/// queued, before the delayed items that are due (game clock) in that frame. An item queued while the drain runs
/// waits for the following frame. <see cref="RunAsync"/> runs short jobs on the thread pool, at most
/// <see cref="maxThreads"/> at once.
/// <para>
/// The dispatcher lives on one object "Loom" that survives scene loads, made by <see cref="Initialize(Game)"/>
/// on the main thread. While its component is disabled there is no dispatcher: queue calls are refused with a
/// logged error and their action is dropped; enabling it again brings it back.
/// </para>
/// </summary>
public sealed class Loom : Script
{
    public static int maxThreads = 8;
    private static int numThreads;
    private static volatile Loom? _current;
    private static volatile bool initialized;

    private readonly List<NoDelayedQueueItem> _actions = [];
    private readonly List<DelayedQueueItem> _delayed = [];
    private readonly List<DelayedQueueItem> _currentDelayed = [];
    private readonly List<NoDelayedQueueItem> _currentActions = [];

    /// <summary>The running dispatcher, or null before <see cref="Initialize(Game)"/> and while it is disabled.</summary>
    public static Loom? Current => _current;

    /// <summary>
    /// Does nothing by itself: the engine has no game of its own to put the dispatcher in, so the first call
    /// must be <see cref="Initialize(Game)"/>. Kept so that callers of the usual form need no game at hand.
    /// </summary>
    public static void Initialize()
    {
    }

    /// <summary>
    /// Creates the dispatcher's object in <paramref name="game"/> once; later calls, from any game or thread, do
    /// nothing. The first call must come from the main thread.
    /// </summary>
    public static void Initialize(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (initialized) return;
        initialized = true;
        var holder = new SceneObject(game, "Loom");
        _current = holder.AddComponent<Loom>();
        game.DontDestroyOnLoad(holder);
    }

    public static void QueueOnMainThread(Action<object?> action) => QueueOnMainThread(action, null, 0f);

    public static void QueueOnMainThread(Action<object?> action, object? tparam) => QueueOnMainThread(action, tparam, 0f);

    /// <summary>
    /// Queues <paramref name="action"/>(<paramref name="tparam"/>) for the main thread: at the next frame when
    /// <paramref name="time"/> is 0, else at the first frame whose game clock is at least <paramref name="time"/>
    /// seconds past now (a negative time is due at once). Safe from any thread.
    /// </summary>
    public static void QueueOnMainThread(Action<object?> action, object? tparam, float time)
    {
        ArgumentNullException.ThrowIfNull(action);
        var current = Current;
        if (current == null)
        {
            Debug.LogError("Loom: no main-thread dispatcher is running; the queued action was dropped");
            return;
        }
        if (time != 0f)
        {
            var item = new DelayedQueueItem(current.game.time.time + time, action, tparam);
            lock (current._delayed) current._delayed.Add(item);
        }
        else
        {
            var item = new NoDelayedQueueItem(action, tparam);
            lock (current._actions) current._actions.Add(item);
        }
    }

    /// <summary>
    /// Runs <paramref name="a"/> on the thread pool. Blocks the caller, in 100 ms sleeps, while
    /// <see cref="maxThreads"/> jobs are running. An exception from the job is logged and goes no further.
    /// Always returns null.
    /// </summary>
    public static Thread? RunAsync(Action a)
    {
        ArgumentNullException.ThrowIfNull(a);
        while (Volatile.Read(ref numThreads) >= maxThreads) Thread.Sleep(100);
        Interlocked.Increment(ref numThreads);
        ThreadPool.QueueUserWorkItem(RunAction, a);
        return null;
    }

    private static void RunAction(object? action)
    {
        try
        {
            ((Action)action!)();
        }
        catch (Exception e)
        {
            // A worker thread has no game of its own: report to the dispatcher's game, not whichever game ran last.
            var owner = _current;
            if (owner is { isDestroyed: false }) owner.game.log.Error("Loom: a background job failed: " + e, "Loom");
            else Debug.LogError("Loom: a background job failed: " + e);
        }
        finally
        {
            Interlocked.Decrement(ref numThreads);
        }
    }

    // The number of jobs running now, for the tests.
    internal static int runningJobs => Volatile.Read(ref numThreads);

    // Forgets the dispatcher so that a test can make a fresh one.
    internal static void ResetForTests()
    {
        _current = null;
        initialized = false;
    }

    protected override void Awake()
    {
        _current = this;
        initialized = true;
    }

    protected override void OnEnable() => _current = this;

    protected override void OnDisable()
    {
        if (_current == this) _current = null;
    }

    protected override void Update()
    {
        // Sizes are read without the lock: an item missed here is seen at the next frame.
        if (_actions.Count > 0)
        {
            lock (_actions)
            {
                _currentActions.Clear();
                _currentActions.AddRange(_actions);
                _actions.Clear();
            }
            for (int i = 0; i < _currentActions.Count; i++) _currentActions[i].action(_currentActions[i].param);
        }

        if (_delayed.Count > 0)
        {
            float now = game.time.time;
            lock (_delayed)
            {
                // One pass: due items move out, the rest close up in their order.
                _currentDelayed.Clear();
                int kept = 0;
                for (int i = 0; i < _delayed.Count; i++)
                {
                    var item = _delayed[i];
                    if (item.time <= now) _currentDelayed.Add(item);
                    else _delayed[kept++] = item;
                }
                _delayed.RemoveRange(kept, _delayed.Count - kept);
            }
            for (int i = 0; i < _currentDelayed.Count; i++) _currentDelayed[i].action(_currentDelayed[i].param);
        }
    }
}
