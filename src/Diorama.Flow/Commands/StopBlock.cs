namespace Diorama.Flow;

/// <summary>Stops a running block of this flowchart or of <see cref="targetFlowchart"/>; naming its own block stops the block it is in.</summary>
[CommandInfo("Flow", "Stop Block", "Stops executing the named Block")]
public sealed class StopBlock : Command
{
    [Tooltip("Flowchart containing the block; empty: this flowchart")]
    public Flowchart? targetFlowchart;

    [Tooltip("Name of the block to stop")]
    public StringData blockName = "";

    public override void OnEnter()
    {
        var owner = targetFlowchart ?? flowchart;
        string name = blockName?.value ?? "";
        var target = owner.FindBlock(name);
        if (target is null) flowchart.game.log.Error($"{Describe()}: flowchart {owner.Describe()} has no block \"{name}\"", flowchart.sceneObject.path);
        if (target == parentBlock)
        {
            StopParentBlock();
            return;
        }
        target?.Stop();
        Continue();
    }

    public override string GetSummary()
    {
        string name = blockName?.ToString() ?? "";
        if (blockName is null || !blockName.isVariable && blockName.value.Length == 0) return "Error: No block name";
        if (isAttached && blockName is { isVariable: false } && (targetFlowchart ?? flowchart).FindBlock(blockName.value) is null)
            return $"Error: no block \"{blockName.value}\"";
        return name;
    }

    public override Color GetButtonColor() => Color.FromBytes(235, 191, 217);
}
