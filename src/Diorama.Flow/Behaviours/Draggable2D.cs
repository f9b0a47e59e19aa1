using System.Numerics;

namespace Diorama.Flow;

/// <summary>
/// A 2D object (with a collider, and a <see cref="MovingBody2D"/> so its contacts are seen) that the player drags.
/// The three drag steps are public and overridable, for subclasses and for code that drives a drag itself:
/// <list type="bullet">
/// <item><see cref="DoBeginDrag"/>: remembers the grab offset and where the object was, raises drag started (also
/// while dragging is off);</item>
/// <item><see cref="DoDrag"/>: while <see cref="dragEnabled"/>, the object follows the pointer, keeping its grab
/// offset and its z; the new position is applied in the late per-frame step of the same frame;</item>
/// <item><see cref="DoEndDrag"/>: while <see cref="dragEnabled"/>, each registered drop handler that listens to this
/// object and is over its target gets a drag completed (one event per such handler); with none, drag cancelled.
/// Then the object glides back to where the drag began (exponential ease-out over <see cref="returnDuration"/>)
/// when <see cref="returnOnCompleted"/> or <see cref="returnOnCancelled"/> says so.</item>
/// </list>
/// The steps come from the object's own pointer notifications (down, drag, up), or, with
/// <see cref="useEventSystem"/>, from the interface event system's begin-drag, drag and end-drag. Contacts of the
/// object's colliders raise drag entered and drag exited while <see cref="dragEnabled"/>. Pointer positions are
/// turned into world points by the main camera, 10 units in front of it (screen pixels as world units when there
/// is no camera).
/// </summary>
public class Draggable2D : Script, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>How far in front of the main camera the pointer's world point lies.</summary>
    public const float pointerDepth = 10f;

    [Tooltip("Is object dragging enabled")]
    public bool dragEnabled = true;

    [Tooltip("Move object back to its starting position when drag is cancelled")]
    public bool returnOnCancelled = true;

    [Tooltip("Move object back to its starting position when drag is completed")]
    public bool returnOnCompleted = true;

    [Tooltip("Time object takes to return to its starting position")]
    public float returnDuration = 1f;

    [Tooltip("Mouse texture to use when hovering mouse over object")]
    public Sprite? hoverCursor;

    [Tooltip("Take pointer input from the interface event system instead of the object's own pointer notifications")]
    public bool useEventSystem;

    /// <summary>World position when the drag began.</summary>
    protected Vector3 startingPosition;

    /// <summary>A position computed by <see cref="DoDrag"/> waits to be applied.</summary>
    protected bool updatePosition;

    protected Vector3 newPosition;

    /// <summary>From the grab point to the object's position, z left out.</summary>
    protected Vector3 delta;

    protected readonly List<DragCompletedHandler> dragCompletedHandlers = [];

    public bool DragEnabled
    {
        get => dragEnabled;
        set => dragEnabled = value;
    }

    /// <summary>Appends a drop handler, asked at each drop whether the drop is over its target.</summary>
    public void RegisterHandler(DragCompletedHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        dragCompletedHandlers.Add(handler);
    }

    public void UnregisterHandler(DragCompletedHandler handler) => dragCompletedHandlers.Remove(handler);

    public virtual void DoBeginDrag()
    {
        delta = PointerWorldPoint() - transform.position;
        delta.Z = 0f;
        startingPosition = transform.position;
        EventDispatcher.Of(game).Raise(new DragStartedEvent(this));
    }

    public virtual void DoDrag()
    {
        if (!dragEnabled) return;
        float z = transform.position.Z;
        newPosition = PointerWorldPoint() - delta;
        newPosition.Z = z;
        updatePosition = true;
    }

    public virtual void DoEndDrag()
    {
        if (!dragEnabled) return;
        if (RaiseCompleted())
        {
            if (returnOnCompleted) ReturnToStart();
            return;
        }
        RaiseCancelled();
        if (returnOnCancelled) ReturnToStart();
    }

    public virtual void DoPointerEnter()
    {
        if (dragEnabled && hoverCursor is not null) game.cursor.SetCursor(hoverCursor, Vector2.Zero);
    }

    public virtual void DoPointerExit()
    {
        if (hoverCursor is not null) game.cursor.SetCursor(null, Vector2.Zero);
    }

    /// <summary>
    /// Raises drag completed once for each registered handler over its target; true when there was one. The
    /// handlers are all asked first: the first event may already clear their over-target flags.
    /// </summary>
    protected bool RaiseCompleted()
    {
        int over = 0;
        for (int i = 0; i < dragCompletedHandlers.Count; i++)
        {
            var handler = dragCompletedHandlers[i];
            if (handler is { isDestroyed: false } && handler.draggableObject == this && handler.IsOverTarget()) over++;
        }
        var dispatcher = EventDispatcher.Of(game);
        for (int i = 0; i < over; i++) dispatcher.Raise(new DragCompletedEvent(this));
        return over > 0;
    }

    protected void RaiseCancelled() => EventDispatcher.Of(game).Raise(new DragCancelledEvent(this));

    /// <summary>Glides back to where the drag began over <see cref="returnDuration"/> seconds, easing out exponentially.</summary>
    protected void ReturnToStart() =>
        Tween.MoveTo(sceneObject, Tween.Hash("position", startingPosition, "time", returnDuration, "easetype", EaseType.EaseOutExpo));

    /// <summary>The world point under the pointer now.</summary>
    protected Vector3 PointerWorldPoint() => ScreenToWorld(game.input.mousePosition);

    /// <summary>The world point under a screen point, <see cref="pointerDepth"/> units in front of the main camera.</summary>
    protected virtual Vector3 ScreenToWorld(Vector2 screen) =>
        Camera.Main(game) is { } camera ? camera.ScreenToWorldPoint(new Vector3(screen, pointerDepth)) : new Vector3(screen, 0f);

    protected override void LateUpdate()
    {
        if (!updatePosition) return;
        transform.position = newPosition;
        updatePosition = false;
    }

    protected override void OnContactEnter(Collider2D other)
    {
        if (dragEnabled) EventDispatcher.Of(game).Raise(new DragEnteredEvent(this, other));
    }

    protected override void OnContactExit(Collider2D other)
    {
        if (dragEnabled) EventDispatcher.Of(game).Raise(new DragExitedEvent(this, other));
    }

    protected override void OnObjectPointerDown()
    {
        if (!useEventSystem) DoBeginDrag();
    }

    protected override void OnObjectPointerDrag()
    {
        if (!useEventSystem) DoDrag();
    }

    protected override void OnObjectPointerUp()
    {
        if (!useEventSystem) DoEndDrag();
    }

    protected override void OnObjectPointerEnter()
    {
        if (!useEventSystem) DoPointerEnter();
    }

    protected override void OnObjectPointerExit()
    {
        if (!useEventSystem) DoPointerExit();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (useEventSystem) DoBeginDrag();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (useEventSystem) DoDrag();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (useEventSystem) DoEndDrag();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (useEventSystem) DoPointerEnter();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (useEventSystem) DoPointerExit();
    }
}
