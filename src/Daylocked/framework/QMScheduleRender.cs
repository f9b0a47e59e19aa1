namespace Quomo;

/// <summary>A per-pass registration that always runs at <see cref="RENDER_PRIORITY"/>, after entries and timers.</summary>
public class QMScheduleRender : QMBasicSchedule
{
    public static int RENDER_PRIORITY = 5000;

    public QMScheduleRender(QMLoopHandler handler, object target, bool pasued)
        : base(handler, target, QMScheduleType.RENDER, RENDER_PRIORITY, pasued)
    {
    }
}
