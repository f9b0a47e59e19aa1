using System.Numerics;
using Diorama;
using Diorama.Flow;

/// <summary>Turns the target by <see cref="_offset"/> whole turns per axis over the base's duration.</summary>
[CommandInfo(TweenCommand.tweenCategory, "Rotate by", "Rotates a game object by the specified angles over time.")]
public sealed class RotateBy : TweenCommand
{
    public Vector3Data _offset = new();

    [Tooltip("Apply the transformation in either the world coordinate or local cordinate system")]
    public Space space = Space.Self;

    // Stored as "offset" by older documents; moved into _offset when the flowchart wakes.
    [Authored] private Vector3 offsetOLD;

    protected override void OnPrepare()
    {
        base.OnPrepare();
        if (offsetOLD != Vector3.Zero)
        {
            _offset = offsetOLD;
            offsetOLD = Vector3.Zero;
        }
    }

    public override void DoTween()
    {
        var args = Tween.Hash("name", _tweenName?.value ?? "", "amount", _offset?.value ?? Vector3.Zero, "space", space,
            "time", _duration?.value ?? 1f, "easetype", easeType, "looptype", loopType);
        AddCompletion(args);
        Tween.RotateBy(targetObject!, args);
    }
}
