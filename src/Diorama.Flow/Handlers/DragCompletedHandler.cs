namespace Diorama.Flow;

/// <summary>
/// A drop target: runs its block when <see cref="draggableObject"/> is dropped while touching
/// <see cref="targetCollider"/>. While active it listens to drag entered, drag completed and drag exited (added
/// in that order) on <see cref="eventDispatcher"/> and is registered with the draggable as a drop handler, so the
/// draggable asks it at the drop whether it is over its target (<see cref="IsOverTarget"/>). Subclasses that
/// choose their draggable when they become active set it, then call this class's <see cref="OnEnable"/>.
/// </summary>
[EventHandlerInfo("Sprite", "Drag Completed", "The block will execute when the player drags an object and successfully drops it on a target object.")]
public class DragCompletedHandler : FlowEventHandler
{
    [Tooltip("Draggable object to listen for drag events on")]
    public Draggable2D? draggableObject;

    [Tooltip("Drag target object to listen for drag events on")]
    public Collider2D? targetCollider;

    /// <summary>True while the draggable touches the target.</summary>
    protected bool overTargetObject;

    /// <summary>The runtime's dispatcher while active; null otherwise.</summary>
    protected EventDispatcher? eventDispatcher;

    /// <summary>Whether the draggable is over this handler's target now.</summary>
    public virtual bool IsOverTarget() => overTargetObject;

    protected override void OnEnable()
    {
        eventDispatcher = EventDispatcher.Of(game);
        eventDispatcher.AddListener<DragEnteredEvent>(OnDragEntered);
        eventDispatcher.AddListener<DragCompletedEvent>(OnDragCompleted);
        eventDispatcher.AddListener<DragExitedEvent>(OnDragExited);
        draggableObject?.RegisterHandler(this);
    }

    protected override void OnDisable()
    {
        if (eventDispatcher is not null)
        {
            eventDispatcher.RemoveListener<DragEnteredEvent>(OnDragEntered);
            eventDispatcher.RemoveListener<DragCompletedEvent>(OnDragCompleted);
            eventDispatcher.RemoveListener<DragExitedEvent>(OnDragExited);
        }
        draggableObject?.UnregisterHandler(this);
        eventDispatcher = null;
    }

    protected virtual void OnDragEntered(DragEnteredEvent e)
    {
        if (IsMine(e.draggableObject, e.targetCollider)) overTargetObject = true;
    }

    protected virtual void OnDragExited(DragExitedEvent e)
    {
        if (IsMine(e.draggableObject, e.targetCollider)) overTargetObject = false;
    }

    protected virtual void OnDragCompleted(DragCompletedEvent e)
    {
        if (e.draggableObject != draggableObject || !overTargetObject) return;
        overTargetObject = false;
        ExecuteBlock();
    }

    /// <summary>The event is about this handler's draggable touching this handler's (set) target.</summary>
    protected bool IsMine(Draggable2D draggable, Collider2D collider) =>
        targetCollider is not null && draggable == draggableObject && collider == targetCollider;

    public override string GetSummary()
    {
        if (draggableObject is null) return "Error: No draggable object";
        return targetCollider is null ? draggableObject.name : draggableObject.name + " -> " + targetCollider.name;
    }
}
