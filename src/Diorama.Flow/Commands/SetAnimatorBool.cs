namespace Diorama.Flow;

/// <summary>Sets a Boolean parameter of an animator and goes on; without an animator or a name it logs the error and goes on.</summary>
[CommandInfo("Animation", "Set Anim Bool", "Sets a boolean parameter on an Animator component to control an animation.")]
public sealed class SetAnimatorBool : Command
{
    [Tooltip("The animator whose parameter changes")]
    public Animator? animator;

    [Tooltip("Name of the Boolean parameter")]
    public StringData parameterName = "";

    [Tooltip("The value to set")]
    public BooleanData value = false;

    public override void OnEnter()
    {
        string parameter = parameterName?.value ?? "";
        if (animator is { isDestroyed: false } && parameter.Length > 0) animator.SetBool(parameter, value?.value ?? false);
        else flowchart.game.log.Error($"{Describe()}: no animator or no parameter name", flowchart.sceneObject.path);
        Continue();
    }

    public override string GetSummary()
    {
        if (animator is null) return "Error: No animator selected";
        if (parameterName is null || !parameterName.isVariable && parameterName.value.Length == 0) return "Error: No parameter name";
        return $"{animator.name} : {parameterName.value} = {value?.ToString() ?? "false"}";
    }

    public override Color GetButtonColor() => Color.FromBytes(170, 204, 169);
}
