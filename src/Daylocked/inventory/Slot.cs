using System.Numerics;
using Diorama;

/// <summary>
/// One slot of an item bar, on an interface element whose image is its hit area. Empty without a child; when
/// occupied, its first child is the item widget. Taps and drags that pick its item come with the picked item.
/// </summary>
public class Slot : Script, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The item widget template copied into the slot when an item first lands in it.</summary>
    public ObjectTemplate? PreItem;

    /// <summary>Set while the input-blocking masks cut a drag short.</summary>
    [NotAuthored] public bool IsEndDrag;

    /// <summary>True when the slot shows an item.</summary>
    public bool HasItem => transform.childCount > 0;

    /// <summary>The item widget, or null when the slot is empty.</summary>
    public UIItem? Widget => HasItem ? transform.GetChild(0).GetComponent<UIItem>() : null;

    /// <summary>One more of the shown item, or, in an empty slot, a new widget for <paramref name="item"/> with a count of 1.</summary>
    public virtual void StoreItem(ItemBase item)
    {
        if (HasItem)
        {
            Widget?.AddAmount(1);
            return;
        }
        if (PreItem is null)
        {
            game.log.Error("the slot has no item widget template", sceneObject.path);
            return;
        }
        var copy = game.Instantiate(PreItem, transform);
        if (copy is null) return;
        copy.transform.localPosition = Vector3.Zero;
        copy.transform.localScale = Vector3.One;
        copy.GetComponent<UIItem>()?.SetItem(item, 1);
    }

    /// <summary>The shown item's kind; only for an occupied slot.</summary>
    public ItemType GetItemType() => Widget!.Item!.ItemType;

    /// <summary>The shown item's identifier; only for an occupied slot.</summary>
    public int GetItemId() => Widget!.Item!.ID;

    /// <summary>
    /// The press on the slot: picks its item, placing the view over the widget and hiding the widget. Another
    /// item picked before shows in the bar again; a press on the item already picked, or on an empty slot, does nothing.
    /// </summary>
    public void OnClickDown()
    {
        if (Widget is not { Item: { } item } w) return;
        var manager = InventoryManager.Instance;
        var bar = ItemInventoryTab.Instance;
        if (manager.IsPickedItem && manager.PickeUIItem?.Item is { } picked)
        {
            if (picked.ItemType == item.ItemType) return;
            if (bar.FindSlot(picked) is { HasItem: true } previous) previous.transform.GetChild(0).sceneObject.SetActive(true);
        }
        if (manager.PickedItem is { } view) view.transform.position = w.transform.position;
        manager.PickItem(item);
        w.HideItem();
        bar.CurrSlotUiItem = w;
    }

    public void OnPointerDown(PointerEventData eventData) => OnClickDown();

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!HasItem) return;
        OnClickDown();
        ViewDrag()?.DoBeginDrag();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!HasItem) return;
        if (!IsEndDrag)
        {
            ViewDrag()?.DoDrag();
            return;
        }
        // The masks are up: the item waits at rest until the drag ends.
        var manager = InventoryManager.Instance;
        if (manager.PickedItem is { } view) view.transform.position = manager.OriPickItemPos;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (HasItem) ViewDrag()?.DoEndDrag();
    }

    private static DragSource2D? ViewDrag() => InventoryManager.Instance.PickedItem?.GetComponent<DragSource2D>();

    /// <summary>Puts the picked item away and removes the slot's widget.</summary>
    public void ClearItemInfo()
    {
        CloseUsedItem();
        RemoveWidget();
    }

    /// <summary>Ends the pick and sends the picked-item view to its rest position.</summary>
    public void CloseUsedItem() => InventoryManager.Instance.PutPickedItemAway();

    /// <summary>
    /// Takes the widget out of the slot at once and destroys it. The slot is empty from this moment, so an item
    /// stored later in the same frame gets a widget of its own instead of landing on the dying one.
    /// </summary>
    internal void RemoveWidget()
    {
        if (!HasItem) return;
        var widget = transform.GetChild(0).sceneObject;
        widget.SetActive(false);
        widget.transform.SetParent(null);
        game.Destroy(widget);
    }

    internal void SetTakesTaps(bool takes)
    {
        if (GetComponent<Image>() is { } image) image.raycastTarget = takes;
    }
}
