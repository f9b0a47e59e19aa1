namespace Quomo;

/// <summary>
/// One scheduler registration, identified by (handler, target). Ids count up from 1 across all registrations.
/// After <see cref="Destroy"/> the target and handler are null and the registration is never run again.
/// </summary>
public class QMBasicSchedule
{
    private static int Schedule_ID;

    protected QMScheduleType m_scheduleType;
    protected object? m_target;
    protected QMLoopHandler? m_loopHandler;
    protected int m_priority;
    protected bool m_pasued;
    protected int m_id;
    public bool isDirty;

    public QMBasicSchedule(QMLoopHandler handler, object target, QMScheduleType type, int priority, bool pasued)
    {
        m_loopHandler = handler;
        m_target = target;
        m_scheduleType = type;
        m_priority = priority;
        m_pasued = pasued;
        isDirty = false;
        m_id = getScheduleID();
    }

    public int ID => m_id;

    public bool pasued
    {
        get => m_pasued;
        set => m_pasued = value;
    }

    public int priority
    {
        get => m_priority;
        set => m_priority = value;
    }

    public QMLoopHandler? loopHandler => m_loopHandler;

    public QMScheduleType type => m_scheduleType;

    public object? target => m_target;

    /// <summary>Hands out the next registration id; the first is 1. Safe from any thread.</summary>
    public static int getScheduleID() => Interlocked.Increment(ref Schedule_ID);

    public void Destroy()
    {
        m_target = null;
        m_loopHandler = null;
    }

    public virtual void Update(float dlt) => m_loopHandler?.Invoke(dlt);
}
