using Diorama;
using Diorama.Flow;

/// <summary>Moves the target by the offset, along its own axes or the world's.</summary>
[CommandInfo(TweenCommand.tweenCategory, "Move Add", "Moves a game object by a specified offset over time.")]
public sealed class MoveAdd : TweenCommand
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
        Tween.MoveAdd(targetObject!, args);
    }
}
