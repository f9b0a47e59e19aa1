using Diorama;
using Diorama.Flow;

/// <summary>Turns the target to the reference object's angles, else to the given angles in degrees.</summary>
[CommandInfo(TweenCommand.tweenCategory, "Rotate To", "Rotates a game object to the specified angles over time.")]
public sealed class RotateTo : TweenCommand
{
    public Transform? _toTransform;

    public Vector3Data _toRotation = new();

    public bool isLocal;

    public override void DoTween()
    {
        var args = Tween.Hash("name", _tweenName?.value ?? "");
        args["rotation"] = TweenValue.Of(_toTransform, _toRotation);
        AddDuration(args);
        args["easetype"] = easeType;
        args["looptype"] = loopType;
        args["isLocal"] = isLocal;
        AddCompletion(args);
        Tween.RotateTo(targetObject!, args);
    }
}
