namespace Diorama.Flow;

/// <summary>
/// A variable naming a scene object (or none): assign; equal and not equal (the same object). Assigning or
/// comparing with no value (JSON null) means none.
/// </summary>
public sealed class SceneObjectVariable : Variable<SceneObject?>
{
    public override string typeName => "SceneObject";

    public override bool TryApply(SetOperator operation, AnyData? operand, out string? problem)
    {
        // "none" is a value here: assigning nothing clears the variable.
        if (operation == SetOperator.Assign && operand is null or { isEmpty: true })
        {
            problem = null;
            value = null;
            return true;
        }
        return base.TryApply(operation, operand, out problem);
    }

    public override bool TryCompare(CompareOperator comparison, AnyData? operand, out bool result, out string? problem)
    {
        result = false;
        SceneObject? other = null;
        if (operand is { isEmpty: false } && !TryOperand(operand, out other, out problem)) return false;
        return Equality(comparison, ReferenceEquals(value, other), typeName, out result, out problem);
    }

    public override string FormatValue() => value is null ? "none" : value.name;
}
