namespace Quomo;

/// <summary>An owner of scheduler registrations that can list and drop them.</summary>
public interface IQMSchedule
{
    List<QMLoopHandler> GetScheduleList();

    void RemoveAllSchedule();
}
