using System.Numerics;
using Diorama;
using Diorama.Flow;

/// <summary>
/// Keeps <see cref="TargetTransform"/> circling <see cref="CenterGO"/> (plus <see cref="CenterOffset"/>) at radius
/// <see cref="R"/>, every frame the command is enabled, whether or not its block has reached it. The angle grows by
/// <see cref="Speed"/> plus 0 to 2 degrees a frame and is never reset; entering the command goes on at once.
/// </summary>
[CommandInfo(TweenCommand.tweenCategory, "CircleMove", "物体绕某物体运动")]
public sealed class CircleMove : Command
{
    public Transform? TargetTransform;

    public Transform? CenterGO;

    public Vector3 CenterOffset;

    public float R;

    public float Speed;

    public Vector3 center;

    public float angle;

    public override void OnEnter()
    {
        if (CenterGO is { isDestroyed: false } centre) center = centre.position + CenterOffset;
        Continue();
    }

    public override void OnUpdate()
    {
        // Without both objects there is nothing to place; the angle waits too.
        if (CenterGO is not { isDestroyed: false } centre || TargetTransform is not { isDestroyed: false } target) return;
        center = centre.position + CenterOffset;
        float a = angle / 180f * 3.1415927f;
        target.position = new Vector3(center.X + R * MathF.Cos(a), center.Y + R * MathF.Sin(a), target.position.Z);
        angle += Speed + Random.Shared.Next(3);
    }

    public override string GetSummary()
    {
        if (CenterGO is null) return "Error: No 中心点";
        return R != 0f ? "Target: " + (TargetTransform?.sceneObject.name ?? "") : "Error: No 半径";
    }

    public override Color GetButtonColor() => Color.FromBytes(235, 191, 217);
}
