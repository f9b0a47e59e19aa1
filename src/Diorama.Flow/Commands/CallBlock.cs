namespace Diorama.Flow;

/// <summary>
/// Starts a block of this flowchart or of <see cref="targetFlowchart"/>, from <see cref="startIndex"/>, then waits
/// for it, goes on, or stops (<see cref="callMode"/>). A call the block refuses (already running, its flowchart
/// off) is logged and the calling block goes on at once; a missing block is an error and the calling block goes on.
/// </summary>
[CommandInfo("Flow", "Call", "Execute another block in the same Flowchart as the command, or in a different Flowchart.")]
public sealed class CallBlock : Command
{
    [Tooltip("Flowchart which contains the block to execute; empty: this flowchart")]
    public Flowchart? targetFlowchart;

    [Tooltip("Name of the block to start")]
    public string targetBlock = "";

    [Tooltip("Command index to start executing")]
    public int startIndex;

    [Tooltip("What this block does once the other has been started")]
    public CallMode callMode = CallMode.WaitUntilFinished;

    private int _entries;

    private Flowchart owner => targetFlowchart ?? flowchart;

    public override void OnEnter()
    {
        var target = owner.FindBlock(targetBlock);
        if (target is null)
        {
            flowchart.game.log.Error($"{Describe()}: flowchart {owner.Describe()} has no block \"{targetBlock}\"", flowchart.sceneObject.path);
            Continue();
            return;
        }
        switch (callMode)
        {
            case CallMode.Stop:
                var calledFlowchart = owner;
                parentBlock.Stop();
                calledFlowchart.ExecuteBlock(target, startIndex);
                return;
            case CallMode.Continue:
                owner.ExecuteBlock(target, startIndex);
                Continue();
                return;
            default:
                int entry = ++_entries;
                HoldBlock();
                if (!owner.ExecuteBlock(target, startIndex, () => { if (entry == _entries) Continue(); })) Continue();
                return;
        }
    }

    public override string GetSummary()
    {
        if (string.IsNullOrEmpty(targetBlock)) return "Error: No block selected";
        if (isAttached && owner.FindBlock(targetBlock) is null) return $"Error: no block \"{targetBlock}\" in {owner.Describe()}";
        string where = targetFlowchart is null ? targetBlock : targetFlowchart.name + " : " + targetBlock;
        return callMode switch
        {
            CallMode.Continue => where + " (continue)",
            CallMode.Stop => where + " (stop)",
            _ => where + " (wait)",
        };
    }

    public override Color GetButtonColor() => Color.FromBytes(235, 191, 217);
}
