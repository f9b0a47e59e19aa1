namespace Quomo;

/// <summary>The kind of a scheduler registration.</summary>
public enum QMScheduleType
{
    SCHEDULE = 0,
    TIMER = 1,
    RENDER = 2,
}
