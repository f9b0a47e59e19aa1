using Diorama.Flow;

/// <summary>Goes on only when the bar has an empty slot; otherwise stops the block.</summary>
[CommandInfo("Item", "JudgeSlot", "判断有无空物品槽")]
public sealed class JudgeSlot : Command
{
    public override void OnEnter()
    {
        if (ItemInventoryTab.Instance.FindEmptySlot() is not null) Continue();
        else StopParentBlock();
    }
}
