using Diorama;
using Diorama.Flow;

/// <summary>
/// Gives <see cref="Target"/> the outline count and first outline of <see cref="polygonArea"/> and goes on;
/// holds the block when either is missing.
/// </summary>
[CommandInfo("Sprite", "SetPolygonColliderArea", "change the response area of the target polygon collider")]
public sealed class SetPolygonColliderArea : Command
{
    public PolygonCollider2D? Target;

    public PolygonCollider2D? polygonArea;

    public override void OnEnter()
    {
        // A missing area would otherwise throw mid-block; it is held like a missing target.
        if (Target is null || polygonArea is null) return;
        Target.pathCount = polygonArea.pathCount;
        if (polygonArea.pathCount > 0) Target.SetPath(0, polygonArea.paths[0]);
        Continue();
    }

    public override string GetSummary() =>
        Target is null ? "Error: No polygon collider target" :
        polygonArea is null ? "Error: No polygonArea " :
        "target: " + Target.name + "  Area: " + polygonArea.name;

    public override Color GetButtonColor() => Color.FromBytes(235, 191, 217);
}
