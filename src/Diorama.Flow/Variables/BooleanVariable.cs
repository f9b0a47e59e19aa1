namespace Diorama.Flow;

/// <summary>A true/false variable: assign and toggle; equal and not equal.</summary>
public sealed class BooleanVariable : Variable<bool>
{
    public override string typeName => "Boolean";

    public override bool TryApply(SetOperator operation, AnyData? operand, out string? problem)
    {
        if (operation != SetOperator.Toggle) return base.TryApply(operation, operand, out problem);
        problem = null;
        value = !value;
        return true;
    }

    /// <summary>A condition without a value asks whether the variable is true.</summary>
    public override bool TryCompare(CompareOperator comparison, AnyData? operand, out bool result, out string? problem)
    {
        result = false;
        bool other = true;
        if (operand is { isEmpty: false } && !TryOperand(operand, out other, out problem)) return false;
        return Equality(comparison, value == other, typeName, out result, out problem);
    }

    public override string FormatValue() => value ? "true" : "false";
}
