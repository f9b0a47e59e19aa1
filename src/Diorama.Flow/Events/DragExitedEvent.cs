namespace Diorama.Flow;

/// <summary>A draggable's collider stopped touching <see cref="targetCollider"/>.</summary>
public readonly record struct DragExitedEvent(Draggable2D draggableObject, Collider2D targetCollider);
