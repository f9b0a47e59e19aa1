namespace Diorama.Flow;

/// <summary>
/// A named value of a flowchart, found by its <see cref="key"/> (compared exactly, letter case included). The
/// typed subclasses hold the value; commands change and compare it through <see cref="TryApply"/> and
/// <see cref="TryCompare"/>, which refuse, with a reason, an operation the type does not have.
/// </summary>
public abstract class Variable
{
    [Tooltip("Name the flowchart's commands and value holders use for this variable")]
    public string key = "";

    /// <summary>The type's name as authors see it: "Boolean", "Integer", "Float", "String", "Vector3", "SceneObject".</summary>
    public abstract string typeName { get; }

    public abstract Type valueType { get; }

    /// <summary>The value, boxed: for summaries and tools, not for per-frame code.</summary>
    public abstract object? boxedValue { get; }

    /// <summary>Changes the value by <paramref name="operation"/> with <paramref name="operand"/>; false (nothing changed) with a reason otherwise.</summary>
    public abstract bool TryApply(SetOperator operation, AnyData? operand, out string? problem);

    /// <summary>Compares the value with <paramref name="operand"/>; false with a reason when the comparison does not apply.</summary>
    public abstract bool TryCompare(CompareOperator comparison, AnyData? operand, out bool result, out string? problem);

    /// <summary>The value as a summary shows it.</summary>
    public abstract string FormatValue();

    public override string ToString() => $"{key} ({typeName}) = {FormatValue()}";

    private protected static string NotFor(string what, string typeName) => $"{what} does not apply to {VariableTypeNames.A(typeName)} variable";

    private protected static bool Order(CompareOperator comparison, int sign, out bool result, out string? problem)
    {
        problem = null;
        result = comparison switch
        {
            CompareOperator.Equals => sign == 0,
            CompareOperator.NotEquals => sign != 0,
            CompareOperator.LessThan => sign < 0,
            CompareOperator.GreaterThan => sign > 0,
            CompareOperator.LessThanOrEquals => sign <= 0,
            _ => sign >= 0,
        };
        return true;
    }

    private protected static bool Equality(CompareOperator comparison, bool equal, string typeName, out bool result, out string? problem)
    {
        result = false;
        problem = null;
        if (comparison == CompareOperator.Equals) result = equal;
        else if (comparison == CompareOperator.NotEquals) result = !equal;
        else problem = NotFor(comparison.ToString(), typeName);
        return problem is null;
    }
}
