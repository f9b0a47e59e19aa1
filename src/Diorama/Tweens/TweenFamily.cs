namespace Diorama;

/// <summary>What a tween changes.</summary>
internal enum TweenFamily
{
    Move,
    Rotate,
    Scale,
    Color,
}
