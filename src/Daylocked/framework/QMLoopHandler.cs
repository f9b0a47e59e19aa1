namespace Quomo;

/// <summary>
/// A scheduler callback. Entries and render registrations get the pass's elapsed seconds; timers always get 0.
/// Two handlers are the same registration key when they bind the same method to the same object.
/// </summary>
public delegate void QMLoopHandler(float dlt);
