namespace Diorama.Flow;

/// <summary>Runs its block when <see cref="DragContactHandler{T}.draggableObject"/> starts to touch its target collider.</summary>
[EventHandlerInfo("Sprite", "Drag Entered", "The block will execute when the player is dragging an object which starts touching the target object.")]
public class DragEnteredHandler : DragContactHandler<DragEnteredEvent>
{
    protected override void OnFlowEvent(DragEnteredEvent e) => OnContact(e.draggableObject, e.targetCollider);
}
