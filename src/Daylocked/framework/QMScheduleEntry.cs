namespace Quomo;

/// <summary>A registration that runs once per pass with the pass's elapsed seconds.</summary>
public class QMScheduleEntry : QMBasicSchedule
{
    public QMScheduleEntry(QMLoopHandler handler, object target, int priority, bool pasued)
        : base(handler, target, QMScheduleType.SCHEDULE, priority, pasued)
    {
    }
}
