namespace Diorama.Flow;

[CommandInfo("Flow", "If", "If the test expression is true, execute the following commands, up to the matching Else If, Else or End.")]
public sealed class If : VariableCondition
{
}
