namespace Quomo;

/// <summary>An action for the main thread's next frame, with the argument it is called with.</summary>
public readonly record struct NoDelayedQueueItem(Action<object?> action, object? param);
