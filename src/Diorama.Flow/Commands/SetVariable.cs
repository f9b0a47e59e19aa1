namespace Diorama.Flow;

/// <summary>
/// Changes a variable of the flowchart: <c>{"variable": "Tries", "operation": "Add", "value": 1}</c>. Assign works
/// for every type; add and subtract for integers, floats and vectors; toggle flips a Boolean and needs no value.
/// An operation the variable's type does not have, or a value of the wrong type, changes nothing and is logged at
/// error level; the block goes on either way.
/// </summary>
[CommandInfo("Variable", "Set Variable", "Sets a Boolean, Integer, Float, String, Vector3 or SceneObject variable to a new value using a simple arithmetic operation.")]
public sealed class SetVariable : Command
{
    [Tooltip("Key of the variable to change")]
    public string variable = "";

    [Tooltip("Assign, Add, Subtract or Toggle")]
    public SetOperator operation = SetOperator.Assign;

    [Tooltip("Value to use: a constant of the variable's type or {\"var\": \"Other\"}")]
    public AnyData? value;

    public override void OnEnter()
    {
        var target = flowchart.GetVariable(variable);
        if (target is null) flowchart.game.log.Error($"{Describe()}: no variable \"{variable}\"; nothing set", flowchart.sceneObject.path);
        else if (!target.TryApply(operation, value, out var problem)) flowchart.game.log.Error($"{Describe()}: {problem}; \"{variable}\" stays {target.FormatValue()}", flowchart.sceneObject.path);
        Continue();
    }

    public override string GetSummary()
    {
        if (string.IsNullOrEmpty(variable)) return "Error: No variable selected";
        if (isAttached)
        {
            var target = flowchart.GetVariable(variable);
            if (target is null) return $"Error: no variable \"{variable}\"";
            if (Problem(target) is { } problem) return "Error: " + problem;
        }
        return operation switch
        {
            SetOperator.Toggle => $"{variable} = !{variable}",
            SetOperator.Add => $"{variable} += {value?.Format()}",
            SetOperator.Subtract => $"{variable} -= {value?.Format()}",
            _ => $"{variable} = {value?.Format() ?? "none"}",
        };
    }

    public override Color GetButtonColor() => Color.FromBytes(253, 253, 150);

    /// <summary>What would go wrong applying the operation now, found on a throw-away copy of the variable.</summary>
    private string? Problem(Variable target)
    {
        var probe = (Variable)Activator.CreateInstance(target.GetType())!;
        return probe.TryApply(operation, value, out var problem) ? null : problem;
    }
}
