namespace Quomo;

/// <summary>
/// A registration that runs every <c>interval</c> seconds of active passes, after an optional first delay, and
/// removes itself after <c>repeat</c> runs (≤ 0: never). It runs at most once per pass, the overshoot past the
/// interval is dropped, and its handler always receives 0.
/// </summary>
public class QMScheduleTimer : QMBasicSchedule
{
    protected float m_interval;
    protected float m_delay;
    protected int m_repeat;
    protected bool m_useDelay;
    protected bool m_forever;
    protected float m_elapsed;
    protected int m_timerExecuted;

    // The scheduler this timer was registered with; a finished timer removes itself there.
    internal QMSchedule? owner;

    public QMScheduleTimer(QMLoopHandler handler, object target, bool pasued, float interval, float delay, int repeat, int priority)
        : base(handler, target, QMScheduleType.TIMER, priority, pasued)
    {
        ResetTimer(pasued, interval, delay, repeat, priority);
    }

    /// <summary>Restarts the timer with new settings: elapsed time and run count back to 0, the delay pending again.</summary>
    public void ResetTimer(bool pasued, float interval, float delay, int repeat, int priority)
    {
        m_priority = priority;
        m_interval = interval;
        m_delay = delay;
        m_pasued = pasued;
        m_repeat = repeat;
        m_useDelay = delay > 0;
        m_forever = repeat < 1;
        m_elapsed = 0;
        m_timerExecuted = 0;
    }

    public override void Update(float dlt)
    {
        m_elapsed += dlt;
        if (m_forever && !m_useDelay)
        {
            if (m_elapsed >= m_interval)
            {
                m_elapsed = 0;
                m_loopHandler?.Invoke(0);
            }
            return;
        }

        if (m_useDelay)
        {
            if (m_elapsed >= m_delay)
            {
                // The delay run keeps the time before this pass, so the next interval counts from there.
                m_elapsed -= dlt;
                m_timerExecuted++;
                m_useDelay = false;
                m_loopHandler?.Invoke(0);
            }
        }
        else if (m_elapsed >= m_interval)
        {
            m_elapsed = 0;
            m_timerExecuted++;
            m_loopHandler?.Invoke(0);
        }

        // Checked after the handler: a handler that re-adds its own timer has reset it and is kept.
        if (!m_forever && m_timerExecuted >= m_repeat)
        {
            var schedule = owner ?? QMSchedule.SP;
            if (m_loopHandler != null && m_target != null) schedule?.RemoveSchedule(m_loopHandler, m_target);
        }
    }
}
