using Diorama;

namespace NativeHost;

/// <summary>
/// The host's own thread, as a real SDK has one: jobs run on it in the order they fall due on the host's clock
/// (the backend's monotonic clock), equal times in the order posted. A failing job is logged and the thread
/// goes on. Safe to post from any thread.
/// </summary>
internal sealed class NativeThread : IDisposable
{
    private readonly Func<double> _clock;
    private readonly Log _log;
    private readonly object _gate = new();
    private readonly List<(double due, long order, Action job)> _jobs = [];
    private readonly Thread _thread;
    private long _posted;
    private int _running;
    private bool _stopping;

    public NativeThread(Func<double> clock, Log log)
    {
        _clock = clock;
        _log = log;
        _thread = new Thread(Run) { IsBackground = true, Name = "native host" };
        _thread.Start();
    }

    /// <summary>Seconds on the host's clock.</summary>
    public double now => _clock();

    public void Post(Action job) => PostAt(_clock(), job);

    public void PostAfter(double seconds, Action job) => PostAt(_clock() + Math.Max(0.0, seconds), job);

    /// <summary>Waits until every job due by now has run: lets a test or a tool see the callbacks of a frame.</summary>
    public void Flush()
    {
        double until = _clock();
        lock (_gate)
        {
            while (!_stopping && (_running > 0 || IndexOfDue(until) >= 0)) Monitor.Wait(_gate, 10);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        if (Thread.CurrentThread != _thread) _thread.Join(TimeSpan.FromSeconds(2));
    }

    private void PostAt(double due, Action job)
    {
        lock (_gate)
        {
            _jobs.Add((due, _posted++, job));
            Monitor.PulseAll(_gate);
        }
    }

    private void Run()
    {
        while (true)
        {
            Action job;
            lock (_gate)
            {
                while (true)
                {
                    if (_stopping) return;
                    int due = IndexOfDue(_clock());
                    if (due >= 0)
                    {
                        job = _jobs[due].job;
                        _jobs.RemoveAt(due);
                        _running++;
                        break;
                    }
                    // The clock is not ours to wait on: look again soon while jobs are pending.
                    Monitor.Wait(_gate, _jobs.Count == 0 ? Timeout.Infinite : 5);
                }
            }
            try
            {
                job();
            }
            catch (Exception e)
            {
                _log.Error($"native host: a job failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
            finally
            {
                lock (_gate)
                {
                    _running--;
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }

    private int IndexOfDue(double time)
    {
        int best = -1;
        for (int i = 0; i < _jobs.Count; i++)
        {
            var j = _jobs[i];
            if (j.due > time) continue;
            if (best < 0 || j.due < _jobs[best].due || j.due == _jobs[best].due && j.order < _jobs[best].order) best = i;
        }
        return best;
    }
}
