namespace Diorama.Flow;

/// <summary>The last section of an if structure. Reached by running out of the section above it, it skips to after the end.</summary>
[CommandInfo("Flow", "Else", "Marks the start of a command block to be executed when the preceding If statement is False.")]
public sealed class Else : Condition
{
    public override bool EvaluateCondition() => true;

    public override bool ClosesBlock() => true;

    public override void OnEnter()
    {
        if (structureProblem is not null) Continue();
        else Continue(AfterEnd());
    }

    public override string GetSummary() => StructureError() ?? "";
}
