namespace Diorama.Flow;

/// <summary>Runs its block when <see cref="DragContactHandler{T}.draggableObject"/> stops touching its target collider.</summary>
[EventHandlerInfo("Sprite", "Drag Exited", "The block will execute when the player is dragging an object which stops touching the target object.")]
public class DragExitedHandler : DragContactHandler<DragExitedEvent>
{
    protected override void OnFlowEvent(DragExitedEvent e) => OnContact(e.draggableObject, e.targetCollider);
}
