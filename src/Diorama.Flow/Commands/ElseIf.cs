namespace Diorama.Flow;

/// <summary>
/// A further test of an if structure. It is only ever evaluated by the structure's opening condition; reached by
/// running out of the section above it, it skips to after the structure's end.
/// </summary>
[CommandInfo("Flow", "Else If", "Marks the start of a command block to be executed when the preceding If statement is False and the test expression is true.")]
public sealed class ElseIf : VariableCondition
{
    public override bool ClosesBlock() => true;

    public override void OnEnter()
    {
        if (structureProblem is not null) Continue();
        else Continue(AfterEnd());
    }
}
