using Diorama.Flow;

/// <summary>
/// Puts the picked item back into the bar: the first slot showing its kind ends the pick and shows its widget.
/// Nothing happens when nothing was ever picked. The block always goes on.
/// </summary>
[CommandInfo("Item", "SetPickItemPos", "改变拾取(鼠标)物品的位置")]
public sealed class SetPickItemPos : Command
{
    public override void OnEnter()
    {
        if (InventoryManager.Instance.PickeUIItem?.Item is { } picked)
        {
            foreach (var slot in ItemInventoryTab.Instance.FindAllSlots())
            {
                if (slot.Widget is not { Item: { } shown } w || shown.ItemType != picked.ItemType) continue;
                slot.CloseUsedItem();
                w.ShowItem();
                break;
            }
        }
        Continue();
    }
}
