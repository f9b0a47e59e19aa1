using System.Globalization;
using Diorama;
using Diorama.Flow;

/// <summary>
/// Uses the picked item when it is of <see cref="itemType"/> (one of that kind leaves the bar) and goes on; a
/// picked item of another kind goes on at <see cref="SpecialIndex"/> when <see cref="IsMultiple"/>, else (or
/// with nothing picked) the item is put away and the block stops.
/// </summary>
[CommandInfo("Item", "ItemInteraction", "道具与场景中物品交互，判断鼠标上物品是否与点击物品类型匹配。匹配成功则执行下面逻辑")]
public sealed class ItemInteractionByFlowchart : Command
{
    [Tooltip("该物体的物品类型")]
    public ItemType itemType;

    [Tooltip("是否多个物品类型交互")]
    public bool IsMultiple;

    [Tooltip("多个交互类型时跳到指定索引")]
    public int SpecialIndex;

    public override void OnEnter()
    {
        var manager = InventoryManager.Instance;
        if (manager.IsPickedItem && manager.PickeUIItem is { Item: { } picked } holder)
        {
            if (picked.ItemType == itemType)
            {
                ItemInventoryTab.Instance.RemoveItem(holder);
                Continue();
                return;
            }
            if (IsMultiple)
            {
                Continue(SpecialIndex);
                return;
            }
        }
        manager.HidePickItemInfo();
        StopParentBlock();
    }

    public override string GetSummary()
    {
        if (IsMultiple && SpecialIndex < 0) return "SpecialIndex is null ";
        if (IsMultiple) return "交互类型为：" + itemType + "不满足交互类型则跳到命令索引: " + SpecialIndex.ToString(CultureInfo.InvariantCulture);
        return "交互类型为：" + itemType;
    }

    public override Color GetButtonColor() => Color.FromBytes(255, 0, 255);
}
