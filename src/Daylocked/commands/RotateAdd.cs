using Diorama;
using Diorama.Flow;

/// <summary>Turns the target by the offset in degrees (not whole turns), about its own axes or the world's.</summary>
[CommandInfo(TweenCommand.tweenCategory, "Rotate Add", "Rotates a game object by the specified angles over time.")]
public sealed class RotateAdd : TweenCommand
{
    public Vector3Data _offset = new();

    public Space space = Space.Self;

    public override void DoTween()
    {
        var args = Tween.Hash("name", _tweenName?.value ?? "", "amount", _offset?.value ?? default);
        args["space"] = space;
        AddDuration(args);
        args["easetype"] = easeType;
        args["looptype"] = loopType;
        AddCompletion(args);
        Tween.RotateAdd(targetObject!, args);
    }
}
