/// <summary>The game's inventory bar, on the panel object "ItemInventoryTab_Panel".</summary>
public sealed class ItemInventoryTab : Inventory
{
    private static ItemInventoryTab? _instance;

    /// <summary>The bar on "ItemInventoryTab_Panel", looked up again when the cached one is gone.</summary>
    public static ItemInventoryTab Instance =>
        ActiveGame.FindCached(ref _instance, "ItemInventoryTab_Panel")
        ?? throw new InvalidOperationException("the scene has no \"ItemInventoryTab_Panel\" with an ItemInventoryTab");

    /// <summary>The bar, or null in a scene without one.</summary>
    public static ItemInventoryTab? Current => ActiveGame.FindCached(ref _instance, "ItemInventoryTab_Panel");

    /// <summary>The slot holding the widget of the last pick, or null.</summary>
    public Slot? CurrentSlot => CurrSlotUiItem is { isDestroyed: false } w ? w.transform.parent?.GetComponent<Slot>() : null;

    public Slot[] FindAllSlots() => SlotArry;

    /// <summary>The first slot showing an item of the picked item's kind, or null.</summary>
    public Slot? FindItemByPickItem() =>
        InventoryManager.Instance.PickeUIItem?.Item is { } picked ? FindSlot(picked) : null;
}
