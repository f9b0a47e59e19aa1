namespace Diorama.Flow;

/// <summary>
/// A condition on a variable of the flowchart: <c>{"variable": "Tries", "compare": "GreaterThanOrEquals", "value": 3}</c>.
/// <see cref="value"/> follows the variable's type (see <see cref="AnyData"/>); a Boolean variable without a value
/// asks whether it is true.
/// </summary>
public abstract class VariableCondition : Condition
{
    [Tooltip("Key of the variable to compare")]
    public string variable = "";

    [Tooltip("How the variable is compared with the value")]
    public CompareOperator compare = CompareOperator.Equals;

    [Tooltip("Value to compare with: a constant of the variable's type or {\"var\": \"Other\"}")]
    public AnyData? value;

    public override bool EvaluateCondition()
    {
        var target = flowchart.GetVariable(variable);
        if (target is null)
        {
            flowchart.game.log.Error($"{Describe()}: no variable \"{variable}\"; the condition counts as false", flowchart.sceneObject.path);
            return false;
        }
        if (target.TryCompare(compare, value, out bool result, out var problem)) return result;
        flowchart.game.log.Error($"{Describe()}: {problem}; the condition counts as false", flowchart.sceneObject.path);
        return false;
    }

    public override string GetSummary()
    {
        if (StructureError() is { } error) return error;
        if (string.IsNullOrEmpty(variable)) return "Error: No variable selected";
        if (!isAttached) return $"{variable} {Symbol(compare)} {value?.Format() ?? ""}";
        var target = flowchart.GetVariable(variable);
        if (target is null) return $"Error: no variable \"{variable}\"";
        if (!target.TryCompare(compare, value, out _, out var problem)) return "Error: " + problem;
        bool implicitTrue = target is BooleanVariable && value is null or { isEmpty: true };
        return implicitTrue ? $"{variable} {Symbol(compare)} true" : $"{variable} {Symbol(compare)} {value!.Format()}";
    }

    public static string Symbol(CompareOperator comparison) => comparison switch
    {
        CompareOperator.Equals => "==",
        CompareOperator.NotEquals => "!=",
        CompareOperator.LessThan => "<",
        CompareOperator.GreaterThan => ">",
        CompareOperator.LessThanOrEquals => "<=",
        _ => ">=",
    };
}
