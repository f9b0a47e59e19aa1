using System.Globalization;
using Diorama;

/// <summary>
/// An item bar: its slots in hierarchy order, taken once when the bar first becomes active. Storing an item
/// whose identifier the bar already shows adds one to that slot's count; another item takes the first empty
/// slot. Using and finding go by item kind.
/// </summary>
public class Inventory : Script
{
    /// <summary>The bar's slots, depth first in child order; slots added or activated later are not part of the bar.</summary>
    [NotAuthored] public Slot[] SlotArry = [];

    /// <summary>The widget of the slot whose item is picked (hidden in the bar meanwhile); null until the first pick.</summary>
    [NotAuthored] public UIItem? CurrSlotUiItem;

    protected override void Awake() => SlotArry = GetComponentsInChildren<Slot>();

    /// <summary>Stores the catalogue's item <paramref name="id"/>; false, with a warning, for an unknown identifier or a full bar.</summary>
    public bool StoreItem(int id) => StoreItem(InventoryManager.Instance.GetItemById(id));

    /// <summary>Stores <paramref name="item"/> in the slot showing its identifier, else in the first empty slot.</summary>
    protected virtual bool StoreItem(ItemBase? item)
    {
        if (item is null)
        {
            game.log.Warning("要存储的物品ID不存在", sceneObject.path);
            return false;
        }
        var slot = FindSameIdSlot(item) ?? FindEmptySlot();
        if (slot is null)
        {
            game.log.Warning("已经没有空槽了", sceneObject.path);
            return false;
        }
        slot.StoreItem(item);
        return true;
    }

    /// <summary>
    /// Uses up one item of <paramref name="uiItem"/>'s kind: walking the slots in order, each slot showing that
    /// kind ends any pick and takes taps again; a count of 2 or more goes down by one and the walk goes on, a
    /// last one is removed and the walk ends.
    /// </summary>
    public void RemoveItem(UIItem uiItem)
    {
        ArgumentNullException.ThrowIfNull(uiItem);
        if (uiItem.Item is not { } used) return;
        foreach (var slot in SlotArry)
        {
            if (slot.Widget is not { Item: { } shown } w || shown.ItemType != used.ItemType) continue;
            slot.CloseUsedItem();
            SHowAllSlot();
            if (w.Amount < 2)
            {
                slot.RemoveWidget();
                return;
            }
            w.ReduceAmount(1);
        }
    }

    /// <summary>
    /// Uses up one item in every slot showing the identifier <paramref name="id"/> (decimal text). Text that is
    /// not a decimal integer throws <see cref="FormatException"/> once an occupied slot is looked at (a level
    /// script's call is caught and logged by the engine).
    /// </summary>
    protected void RemoveItemById(string id)
    {
        int? wanted = null;
        foreach (var slot in SlotArry)
        {
            if (slot.Widget is not { Item: not null } w) continue;
            wanted ??= int.Parse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            if (w.Item.ID == wanted) RemoveItem(w);
        }
    }

    /// <summary>Empties every slot, lets every slot take taps and puts the picked item away.</summary>
    public void RemoveAllItem()
    {
        foreach (var slot in SlotArry)
            if (slot.HasItem) slot.ClearItemInfo();
        SHowAllSlot();
        InventoryManager.Instance.PutPickedItemAway();
    }

    private Slot? FindSameIdSlot(ItemBase item)
    {
        foreach (var slot in SlotArry)
            if (slot.Widget is { Item: { } shown } && shown.ID == item.ID) return slot;
        return null;
    }

    /// <summary>The first slot without an item, or null.</summary>
    public Slot? FindEmptySlot()
    {
        foreach (var slot in SlotArry)
            if (!slot.HasItem) return slot;
        return null;
    }

    /// <summary>The first slot showing an item of <paramref name="item"/>'s kind, or null.</summary>
    public Slot? FindSlot(ItemBase item)
    {
        foreach (var slot in SlotArry)
            if (slot.Widget is { Item: { } shown } && shown.ItemType == item.ItemType) return slot;
        return null;
    }

    /// <summary>Every slot but <paramref name="s"/> stops taking taps.</summary>
    public void HideOtherSlot(Slot s)
    {
        foreach (var slot in SlotArry)
            if (slot != s) slot.SetTakesTaps(false);
    }

    /// <summary>Every slot takes taps again.</summary>
    public void SHowAllSlot()
    {
        foreach (var slot in SlotArry) slot.SetTakesTaps(true);
    }
}
