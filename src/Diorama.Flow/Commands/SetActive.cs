namespace Diorama.Flow;

/// <summary>Activates or deactivates a scene object; without one it logs the error and goes on.</summary>
[CommandInfo("Scripting", "Set Active", "Sets a game object in the scene to be active / inactive.")]
public sealed class SetActive : Command
{
    [Tooltip("Reference to game object to enable / disable")]
    public SceneObjectData targetObject = new();

    [Tooltip("Set to true to enable the game object")]
    public BooleanData activeState = true;

    public override void OnEnter()
    {
        var target = targetObject?.value;
        if (target is { isDestroyed: false }) target.SetActive(activeState?.value ?? true);
        else flowchart.game.log.Error($"{Describe()}: no object to set active", flowchart.sceneObject.path);
        Continue();
    }

    public override string GetSummary()
    {
        if (targetObject is null || !targetObject.isVariable && targetObject.value is null) return "Error: No game object selected";
        return targetObject + " = " + (activeState?.ToString() ?? "true");
    }

    public override Color GetButtonColor() => Color.FromBytes(235, 191, 217);
}
