namespace Diorama.Flow;

/// <summary>Runs its block when <see cref="draggableObject"/> is dropped over no accepting target.</summary>
[EventHandlerInfo("Sprite", "Drag Cancelled", "The block will execute when the player drags an object and releases it without dropping it on a target object.")]
public class DragCancelledHandler : FlowEventHandler<DragCancelledEvent>
{
    [Tooltip("Draggable object to listen for drag events on")]
    public Draggable2D? draggableObject;

    protected override void OnFlowEvent(DragCancelledEvent e)
    {
        if (draggableObject is not null && e.draggableObject == draggableObject) ExecuteBlock();
    }

    public override string GetSummary() => draggableObject is null ? "Error: No draggable object" : draggableObject.name;
}
