using Diorama;
using Diorama.Flow;

/// <summary>Scales the target from the reference object's scale, else from the given one, back to its own.</summary>
[CommandInfo(TweenCommand.tweenCategory, "Scale From", "Changes a game object's scale to the specified value and back to its original scale over time.")]
public sealed class ScaleFrom : TweenCommand
{
    public Transform? _fromTransform;

    public Vector3Data _fromScale = new();

    public override void DoTween()
    {
        var args = Tween.Hash("name", _tweenName?.value ?? "");
        args["scale"] = TweenValue.Of(_fromTransform, _fromScale);
        AddDuration(args);
        args["easetype"] = easeType;
        args["looptype"] = loopType;
        AddCompletion(args);
        Tween.ScaleFrom(targetObject!, args);
    }
}
