using Diorama;
using Diorama.Flow;

/// <summary>Turns the target from the reference object's angles, else from the given degrees, back to where it was.</summary>
[CommandInfo(TweenCommand.tweenCategory, "Rotate From", "Rotates a game object from the specified angles back to its starting orientation over time.")]
public sealed class RotateFrom : TweenCommand
{
    public Transform? _fromTransform;

    public Vector3Data _fromRotation = new();

    public bool isLocal;

    public override void DoTween()
    {
        var args = Tween.Hash("name", _tweenName?.value ?? "");
        args["rotation"] = TweenValue.Of(_fromTransform, _fromRotation);
        AddDuration(args);
        args["easetype"] = easeType;
        args["looptype"] = loopType;
        args["isLocal"] = isLocal;
        AddCompletion(args);
        Tween.RotateFrom(targetObject!, args);
    }
}
