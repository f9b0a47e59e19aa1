namespace Diorama.Flow;

/// <summary>A draggable was dropped where no drop handler's target is.</summary>
public readonly record struct DragCancelledEvent(Draggable2D draggableObject);
