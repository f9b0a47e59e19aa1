namespace Diorama;

/// <summary>
/// A tween as its maker sees it. The handle knows when its tween has ended (finished, stopped, or its object
/// destroyed); stopping an ended tween does nothing. The default handle is of no tween.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenRecord? _record;
    private readonly int _generation;

    internal TweenHandle(TweenRecord record, int generation)
    {
        _record = record;
        _generation = generation;
    }

    public bool isRunning => _record is { alive: true } r && r.generation == _generation && !r.target.isDestroyed;

    public void Stop()
    {
        if (isRunning) _record!.alive = false;
    }
}
