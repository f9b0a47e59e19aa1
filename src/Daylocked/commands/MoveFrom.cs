using Diorama;
using Diorama.Flow;

/// <summary>Moves the target from the reference object's position, else from the given world position, back to where it is.</summary>
[CommandInfo(TweenCommand.tweenCategory, "Move From", "Moves a game object from a specified position back to its starting position over time. The position can be defined by a transform in another object (using To Transform) or by setting an absolute position (using To Position, if To Transform is set to None).")]
public sealed class MoveFrom : TweenCommand
{
    public Transform? _fromTransform;

    public Vector3Data _fromPosition = new();

    public bool isLocal;

    public override void DoTween()
    {
        var args = Tween.Hash("name", _tweenName?.value ?? "");
        args["position"] = TweenValue.Of(_fromTransform, _fromPosition);
        AddDuration(args);
        args["easetype"] = easeType;
        args["looptype"] = loopType;
        args["isLocal"] = isLocal;
        AddCompletion(args);
        Tween.MoveFrom(targetObject!, args);
    }
}
