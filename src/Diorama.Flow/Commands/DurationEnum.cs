namespace Diorama.Flow;

/// <summary>How a tween command passes its duration: as the whole tween's time, or as a speed.</summary>
public enum DurationEnum
{
    /// <summary>"time": seconds for the whole tween.</summary>
    TIME = 0,

    /// <summary>"speed": the tween runtime's units per second, so the duration follows the distance.</summary>
    SPEED = 1,
}
