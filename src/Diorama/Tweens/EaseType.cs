namespace Diorama;

/// <summary>
/// The easing curves a tween can follow, by the names authors write ("easeOutExpo", "linear"; letter case is
/// ignored). Every curve starts at 0 and ends at 1, except <see cref="Punch"/>, which ends back at 0.
/// </summary>
public enum EaseType
{
    Linear,
    Spring,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    EaseInCubic,
    EaseOutCubic,
    EaseInOutCubic,
    EaseInQuart,
    EaseOutQuart,
    EaseInOutQuart,
    EaseInQuint,
    EaseOutQuint,
    EaseInOutQuint,
    EaseInSine,
    EaseOutSine,
    EaseInOutSine,
    EaseInExpo,
    EaseOutExpo,
    EaseInOutExpo,
    EaseInCirc,
    EaseOutCirc,
    EaseInOutCirc,
    EaseInBounce,
    EaseOutBounce,
    EaseInOutBounce,
    EaseInBack,
    EaseOutBack,
    EaseInOutBack,
    EaseInElastic,
    EaseOutElastic,
    EaseInOutElastic,

    /// <summary>A kick towards the end value that shakes back to the start: the tween ends where it began.</summary>
    Punch,
}
