namespace Diorama.Flow;

/// <summary>A draggable's collider started to touch <see cref="targetCollider"/>.</summary>
public readonly record struct DragEnteredEvent(Draggable2D draggableObject, Collider2D targetCollider);
