namespace Diorama.Flow;

/// <summary>The player clicked (pressed and released on) a clickable object.</summary>
public readonly record struct ObjectClickedEvent(Clickable2D clickableObject);
