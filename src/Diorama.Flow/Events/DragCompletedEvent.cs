namespace Diorama.Flow;

/// <summary>A draggable was dropped over the target of one of its drop handlers (raised once per such handler).</summary>
public readonly record struct DragCompletedEvent(Draggable2D draggableObject);
