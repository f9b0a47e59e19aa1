namespace Diorama.Flow;

/// <summary>Closes an if structure; the block goes straight on.</summary>
[CommandInfo("Flow", "End", "Marks the end of a conditional block.")]
public sealed class End : Command
{
    public override bool ClosesBlock() => true;

    public override Color GetButtonColor() => Color.FromBytes(253, 253, 150);

    public override string GetSummary() => structureProblem is null ? "" : "Error: " + structureProblem;
}
