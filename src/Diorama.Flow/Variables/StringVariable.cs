namespace Diorama.Flow;

/// <summary>A text variable: assign; equal and not equal (exact, letter case included).</summary>
public sealed class StringVariable : Variable<string>
{
    public StringVariable() => value = "";

    public override string typeName => "String";

    public override bool TryCompare(CompareOperator comparison, AnyData? operand, out bool result, out string? problem)
    {
        result = false;
        if (!TryOperand(operand, out string other, out problem)) return false;
        return Equality(comparison, string.Equals(value, other, StringComparison.Ordinal), typeName, out result, out problem);
    }

    public override string FormatValue() => "\"" + value + "\"";
}
