namespace Diorama.Flow;

/// <summary>A drag of the draggable began.</summary>
public readonly record struct DragStartedEvent(Draggable2D draggableObject);
