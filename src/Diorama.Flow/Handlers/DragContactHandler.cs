namespace Diorama.Flow;

/// <summary>The base of the handlers that hear a draggable touching, or no longer touching, one collider.</summary>
public abstract class DragContactHandler<TEvent> : FlowEventHandler<TEvent>
{
    [Tooltip("Draggable object to listen for drag events on")]
    public Draggable2D? draggableObject;

    [Tooltip("Drag target object to listen for drag events on")]
    public Collider2D? targetCollider;

    /// <summary>Runs the block when the contact is between this handler's draggable and its target.</summary>
    protected void OnContact(Draggable2D draggable, Collider2D collider)
    {
        if (draggableObject is not null && draggable == draggableObject && collider == targetCollider) ExecuteBlock();
    }

    public override string GetSummary() =>
        draggableObject is null ? "Error: No draggable object" : targetCollider is null ? "Error: No target collider" : draggableObject.name + " -> " + targetCollider.name;
}
