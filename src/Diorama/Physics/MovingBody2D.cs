namespace Diorama;

/// <summary>Marks an object that moves: contacts are looked for only between pairs where at least one side has a body.</summary>
public sealed class MovingBody2D : Component
{
}
