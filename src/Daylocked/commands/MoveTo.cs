using Diorama;
using Diorama.Flow;

/// <summary>
/// Moves the target (the object named by <c>TargetObjectByName</c> when given) to the reference object's
/// position, else to <see cref="_toPosition"/>; with a <see cref="PathName"/> it follows that named path instead,
/// last point first when <see cref="GetPathReversed"/> holds. A name no path has passes no points.
/// </summary>
[CommandInfo(TweenCommand.tweenCategory, "Move To", "Moves a game object to a specified position over time. The position can be defined by a transform in another object (using To Transform) or by setting an absolute position (using To Position, if To Transform is set to None).")]
public sealed class MoveTo : TweenCommand
{
    public Transform? _toTransform;

    public Vector3Data _toPosition = new();

    [Tooltip("Target pathName")]
    public string PathName = "";

    [Tooltip("Target GetPathReversed")]
    public BooleanData GetPathReversed = false;

    public bool isLocal;

    public override void DoTween()
    {
        var args = Tween.Hash("name", _tweenName?.value ?? "");
        if (string.IsNullOrEmpty(PathName))
            args["position"] = TweenValue.Of(_toTransform, _toPosition);
        else
            args["path"] = TweenSystem.Of(flowchart.game).GetPath(PathName, GetPathReversed?.value ?? false);
        AddDuration(args);
        args["easetype"] = easeType;
        args["looptype"] = loopType;
        args["isLocal"] = isLocal;
        AddCompletion(args);
        Tween.MoveTo(targetObject!, args);
    }
}
