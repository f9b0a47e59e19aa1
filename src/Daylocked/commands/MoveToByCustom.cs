using Diorama;
using Diorama.Flow;

/// <summary>
/// Moves the target to (<see cref="X"/>, <see cref="Y"/>) over the base's duration. An axis left at 0 keeps the
/// target's current world value, so an exact 0 cannot be asked for; z always stays.
/// </summary>
[CommandInfo(TweenCommand.tweenCategory, "MoveToByCustom", "Moves a game object to a specified position over time. The position can be defined by a transform in another object (using To Transform) or by setting an absolute position (using To Position, if To Transform is set to None).")]
public sealed class MoveToByCustom : TweenCommand
{
    public FloatData X = 0f;

    public FloatData Y = 0f;

    [Tooltip("Whether to animate in world space or relative to the parent. False by default.")]
    public bool isLocal;

    public override void DoTween()
    {
        var target = targetObject!;
        var here = target.transform.position;
        float x = X?.value ?? 0f;
        float y = Y?.value ?? 0f;
        // The fallbacks read the world position even for a local move: that is how the days were authored.
        var args = Tween.Hash("name", _tweenName?.value ?? "", "x", x != 0f ? x : here.X, "y", y != 0f ? y : here.Y,
            "z", here.Z, "time", _duration?.value ?? 1f, "easetype", easeType, "looptype", loopType, "isLocal", isLocal);
        AddCompletion(args);
        Tween.MoveTo(target, args);
    }
}
