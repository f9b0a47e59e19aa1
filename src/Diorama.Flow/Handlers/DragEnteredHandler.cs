namespace Diorama.Flow;

/// <summary>Runs its block when <see cref="draggableObject"/> starts to touch <see cref="targetCollider"/>.</summary>
[EventHandlerInfo("Sprite", "Drag Entered", "The block will execute when the player is dragging an object which starts touching the target object.")]
public class DragEnteredHandler : FlowEventHandler<DragEnteredEvent>
{
    [Tooltip("Draggable object to listen for drag events on")]
    public Draggable2D? draggableObject;

    [Tooltip("Drag target object to listen for drag events on")]
    public Collider2D? targetCollider;

    protected override void OnFlowEvent(DragEnteredEvent e)
    {
        if (draggableObject is not null && e.draggableObject == draggableObject && e.targetCollider == targetCollider) ExecuteBlock();
    }

    public override string GetSummary() =>
        draggableObject is null ? "Error: No draggable object" : targetCollider is null ? "Error: No target collider" : draggableObject.name + " -> " + targetCollider.name;
}
