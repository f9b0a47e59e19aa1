using Diorama;
using Diorama.Flow;

/// <summary>Gives <see cref="Target"/> the offset and size of <see cref="boxArea"/> and goes on; holds the block when either is missing.</summary>
[CommandInfo("Sprite", "SetColliderArea", "change the response area of the target box collider")]
public sealed class SetColliderArea : Command
{
    public BoxCollider2D? Target;

    public BoxCollider2D? boxArea;

    public override void OnEnter()
    {
        if (Target is null || boxArea is null) return;
        Target.offset = boxArea.offset;
        Target.size = boxArea.size;
        Continue();
    }

    public override string GetSummary() =>
        Target is null ? "Error: No box collider target" :
        boxArea is null ? "Error: No BoxArea " :
        "target: " + Target.name + "  Area: " + boxArea.name;

    public override Color GetButtonColor() => Color.FromBytes(235, 191, 217);
}
