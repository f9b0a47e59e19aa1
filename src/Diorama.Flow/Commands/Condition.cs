namespace Diorama.Flow;

/// <summary>
/// The opening of an if / else-if / else / end structure. When its condition holds the block goes on into the
/// section below it; otherwise the following else-ifs of the same structure are tried in order, then the else,
/// and the block goes on after the first that holds (after the end when none does; an unclosed structure ends
/// at the end of the block). A condition that cannot be evaluated (a missing variable, a comparison its type does
/// not have) is logged at error level and counts as false.
/// </summary>
public abstract class Condition : Command
{
    /// <summary>Whether the condition holds now.</summary>
    public abstract bool EvaluateCondition();

    public override bool OpensBlock() => true;

    public override Color GetButtonColor() => Color.FromBytes(253, 253, 150);

    public override void OnEnter()
    {
        if (structureProblem is not null)
        {
            Continue();
            return;
        }
        if (EvaluateCondition()) Continue();
        else Continue(NextBranch());
    }

    private int NextBranch()
    {
        var commands = parentBlock.commands;
        for (int j = commandIndex + 1; j < commands.Count; j++)
        {
            if (commands[j] is not { enabled: true, structureProblem: null } c || c.indentLevel > indentLevel) continue;
            if (c.indentLevel < indentLevel) return j;
            switch (c)
            {
                case ElseIf elseIf when elseIf.EvaluateCondition(): return j + 1;
                case ElseIf: continue;
                case Else or End: return j + 1;
                default: return j;
            }
        }
        return commands.Count;
    }

    /// <summary>For a branch (else if, else) reached by running out of the section above: the index after the structure's end.</summary>
    private protected int AfterEnd()
    {
        var commands = parentBlock.commands;
        for (int j = commandIndex + 1; j < commands.Count; j++)
        {
            if (commands[j] is not { enabled: true, structureProblem: null } c || c.indentLevel > indentLevel) continue;
            if (c.indentLevel < indentLevel || c is End) return c is End ? j + 1 : j;
        }
        return commands.Count;
    }

    private protected string? StructureError() => structureProblem is null ? null : "Error: " + structureProblem;
}
