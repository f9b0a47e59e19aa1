using Diorama.Flow;

/// <summary>
/// A drop target for the picked item: it always listens to the picked-item view, highlights the view while an
/// item of one of <see cref="itemTypes"/> is over its target collider, and runs its block when that item is
/// dropped there.
/// </summary>
[EventHandlerInfo("Sprite", "PickItemDrag", "The block will execute when the player drags an object and successfully drops it on a target object.")]
public class PickItemDrag : DragCompletedHandler
{
    [Tooltip("该物体的物品类型")]
    public List<ItemType> itemTypes = [];

    protected override void OnEnable()
    {
        draggableObject = InventoryManager.Instance.PickedItem?.GetComponent<DragSource2D>();
        base.OnEnable();
    }

    protected override void OnDragEntered(DragEnteredEvent e)
    {
        if (!IsMine(e.draggableObject, e.targetCollider)) return;
        if (itemTypes.Count == 0) game.log.Warning("没有选择触发物品类型", sceneObject.path);
        var manager = InventoryManager.Instance;
        if (manager.PickeUIItem?.Item is not { } picked) return;
        for (int i = 0; i < itemTypes.Count; i++)
        {
            if (itemTypes[i] != picked.ItemType) continue;
            manager.ShowPickItemInfo();
            overTargetObject = true;
            return;
        }
    }

    protected override void OnDragExited(DragExitedEvent e)
    {
        if (!IsMine(e.draggableObject, e.targetCollider)) return;
        InventoryManager.Instance.HidePickItemInfo2();
        overTargetObject = false;
    }
}
