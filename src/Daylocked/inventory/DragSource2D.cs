using Diorama.Flow;

/// <summary>
/// The game's draggable: either axis can be held still, and the picked-item view is lifted 120 screen pixels
/// above the pointer (so a finger does not hide it) and, when a drop misses every target, goes straight back
/// into the bar instead of gliding. The torch (<see cref="ItemType.d16_sdt"/>) shows its second child, the
/// light, while it is dragged.
/// </summary>
public class DragSource2D : Draggable2D
{
    /// <summary>Screen pixels the picked-item view floats above the pointer.</summary>
    public const float PickedLift = 120f;

    [Tooltip("Keep the object's x while dragging")]
    public bool LockX;

    [Tooltip("Keep the object's y while dragging")]
    public bool LockY;

    public override void DoDrag()
    {
        if (!dragEnabled) return;
        var screen = game.input.mousePosition;
        float z = transform.position.Z;
        if (IsPickedView(out var manager))
        {
            screen.Y += PickedLift;
            if (HoldsLitItem(manager)) SetLight(true);
        }
        newPosition = ScreenToWorld(screen) - delta;
        if (LockX) newPosition.X = transform.position.X;
        if (LockY) newPosition.Y = transform.position.Y;
        newPosition.Z = z;
        updatePosition = true;
    }

    public override void DoEndDrag()
    {
        if (!dragEnabled) return;
        if (RaiseCompleted())
        {
            if (returnOnCompleted) ReturnToStart();
            return;
        }
        RaiseCancelled();
        if (!returnOnCancelled) return;
        if (!IsPickedView(out var manager))
        {
            ReturnToStart();
            return;
        }
        if (HoldsLitItem(manager)) SetLight(false);
        transform.position = startingPosition;
        manager.HidePickItemInfo();
    }

    private bool IsPickedView(out InventoryManager manager)
    {
        manager = InventoryManager.Instance;
        return manager.PickedItem == sceneObject;
    }

    private static bool HoldsLitItem(InventoryManager manager) => manager.PickeUIItem?.Item?.ItemType == ItemType.d16_sdt;

    private void SetLight(bool on)
    {
        if (transform.childCount > 1) transform.GetChild(1).sceneObject.SetActive(on);
    }
}
