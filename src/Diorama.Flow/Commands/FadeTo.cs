namespace Diorama.Flow;

/// <summary>
/// Fades what the target draws (every tintable on it, and below it with <see cref="includeChildren"/>) to
/// <see cref="_alpha"/> with the base's duration, easing and waiting.
/// </summary>
[CommandInfo(tweenCategory, "Fade To", "Changes a game object's opacity to a specified value over time.")]
public sealed class FadeTo : TweenCommand
{
    [Tooltip("Target opacity, 0 (invisible) to 1 (opaque)")]
    public FloatData _alpha = 0f;

    [Tooltip("Fade the object's children too")]
    public bool includeChildren;

    public override void DoTween()
    {
        var args = Tween.Hash("name", _tweenName?.value ?? "", "a", Math.Clamp(_alpha?.value ?? 0f, 0f, 1f),
            "easetype", easeType, "looptype", loopType, "includechildren", includeChildren);
        AddDuration(args);
        AddCompletion(args);
        Tween.ColorTo(targetObject!, args);
    }
}
