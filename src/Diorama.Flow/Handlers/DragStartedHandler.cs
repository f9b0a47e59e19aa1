namespace Diorama.Flow;

/// <summary>Runs its block when a drag of <see cref="draggableObject"/> begins.</summary>
[EventHandlerInfo("Sprite", "Drag Started", "The block will execute when the player starts dragging an object.")]
public class DragStartedHandler : FlowEventHandler<DragStartedEvent>
{
    [Tooltip("Draggable object to listen for drag events on")]
    public Draggable2D? draggableObject;

    protected override void OnFlowEvent(DragStartedEvent e)
    {
        if (draggableObject is not null && e.draggableObject == draggableObject) ExecuteBlock();
    }

    public override string GetSummary() => draggableObject is null ? "Error: No draggable object" : draggableObject.name;
}
