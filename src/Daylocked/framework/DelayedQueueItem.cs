namespace Quomo;

/// <summary>
/// An action for the main thread once the game clock reaches <paramref name="time"/> seconds. Two items are
/// equal when time, action (same method on the same object) and argument are.
/// </summary>
public readonly record struct DelayedQueueItem(float time, Action<object?> action, object? param);
