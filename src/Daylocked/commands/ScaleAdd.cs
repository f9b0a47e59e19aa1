using Diorama;
using Diorama.Flow;

/// <summary>Adds the offset to the target's scale.</summary>
[CommandInfo(TweenCommand.tweenCategory, "Scale Add", "Changes a game object's scale by a specified offset over time.")]
public sealed class ScaleAdd : TweenCommand
{
    public Vector3Data _offset = new();

    public override void DoTween()
    {
        var args = Tween.Hash("name", _tweenName?.value ?? "", "amount", _offset?.value ?? default);
        AddDuration(args);
        args["easetype"] = easeType;
        args["looptype"] = loopType;
        AddCompletion(args);
        Tween.ScaleAdd(targetObject!, args);
    }
}
