using Diorama;
using Diorama.Flow;

/// <summary>
/// Lets the picked item go for showing it when it is of <see cref="itemType"/>: the pick ends, the view is
/// hidden, every slot takes taps again and the block goes on; the item stays in the bar with its widget hidden.
/// Any other case stops the block.
/// </summary>
[CommandInfo("Item", "ItemShowPanel", "点击道具后出现该道具展示图界面")]
public sealed class ItemShowPanel : Command
{
    [Tooltip("该物体的物品类型")]
    public ItemType itemType;

    public override void OnEnter()
    {
        var manager = InventoryManager.Instance;
        if (!manager.IsPickedItem || manager.PickeUIItem is not { Item: { } picked } holder || picked.ItemType != itemType)
        {
            StopParentBlock();
            return;
        }
        manager.isPickedItem = false;
        holder.HideItem();
        ItemInventoryTab.Instance.SHowAllSlot();
        Continue();
    }

    public override string GetSummary() => "交互类型为：" + itemType;

    public override Color GetButtonColor() => Color.FromBytes(235, 191, 217);
}
