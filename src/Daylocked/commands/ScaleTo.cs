using Diorama;
using Diorama.Flow;

/// <summary>Scales the target to the reference object's scale, else to the given one. It never loops: the loop kind is not passed.</summary>
[CommandInfo(TweenCommand.tweenCategory, "Scale To", "Changes a game object's scale to a specified value over time.")]
public sealed class ScaleTo : TweenCommand
{
    public Transform? _toTransform;

    public Vector3Data _toScale = new();

    public override void DoTween()
    {
        var args = Tween.Hash("name", _tweenName?.value ?? "");
        args["scale"] = TweenValue.Of(_toTransform, _toScale);
        AddDuration(args);
        args["easetype"] = easeType;
        AddCompletion(args);
        Tween.ScaleTo(targetObject!, args);
    }
}
