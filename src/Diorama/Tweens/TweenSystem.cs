namespace Diorama;

/// <summary>
/// Runs a game's tweens in the animation phase of each frame (after routines and invokes, before LateUpdate),
/// in the order they were made. Added to the game on first use; <see cref="Tween"/> is the way in. A tween
/// advances only while its object is active in the hierarchy and the tween is not paused, ends quietly when its
/// object is destroyed, and a tween made during the phase (by a callback) first advances the next frame.
/// Records are pooled: once tweens run, a frame allocates nothing (an "onupdate" message aside).
/// </summary>
public sealed partial class TweenSystem : GameSystem
{
    private readonly List<TweenRecord> _active = [];
    private readonly Stack<TweenRecord> _pool = new();

    /// <summary>The game's tween system, added on first use.</summary>
    public static TweenSystem Of(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.GetSystem<TweenSystem>() ?? game.AddSystem(new TweenSystem());
    }

    /// <summary>Tweens made and not yet finished or stopped, paused ones included.</summary>
    public int activeCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _active.Count; i++) if (IsLive(_active[i])) n++;
            return n;
        }
    }

    internal TweenRecord Rent()
    {
        var record = _pool.Count > 0 ? _pool.Pop() : new TweenRecord();
        record.Reset();
        return record;
    }

    internal void Return(TweenRecord record)
    {
        record.Reset();
        _pool.Push(record);
    }

    internal TweenHandle Run(TweenRecord record)
    {
        record.alive = true;
        if (record.mode == TweenMode.From)
        {
            // A from-tween shows its start value at once, not a frame late.
            record.Capture(game.log);
            record.Apply(Easing.Evaluate(record.ease, 0f));
        }
        _active.Add(record);
        return new TweenHandle(record, record.generation);
    }

    protected internal override void Animate()
    {
        var time = game.time;
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var record = _active[i];
            if (!record.alive) continue;
            if (record.target.isDestroyed)
            {
                record.alive = false;
                continue;
            }
            if (record.paused || !record.target.activeInHierarchy) continue;
            try
            {
                Advance(record, record.ignoreTimeScale ? time.unscaledDeltaTime : time.deltaTime);
            }
            catch (Exception e)
            {
                record.alive = false;
                game.ReportException(e, record.target.transform, "tween");
            }
        }
        Compact();
    }

    protected internal override void Shutdown()
    {
        _active.Clear();
        _pool.Clear();
    }

    private void Advance(TweenRecord record, float dt)
    {
        if (!record.began)
        {
            record.waited += dt;
            if (!record.DelayOver(out dt)) return;
            Begin(record);
            if (!record.alive) return;
        }
        float share = record.AdvanceClock(dt, out bool finished);
        record.Apply(Easing.Evaluate(record.ease, share));
        if (record.onUpdate.isSet)
        {
            record.onUpdate.Send(record.target);
            if (!record.alive) return;
        }
        if (finished) Complete(record);
    }

    private void Begin(TweenRecord record)
    {
        record.began = true;
        if (record.mode != TweenMode.From) record.Capture(game.log);
        record.onStart.Send(record.target);
    }

    /// <summary>Ends the tween, then sends its completion message: the receiver may start new tweens on the object.</summary>
    private static void Complete(TweenRecord record)
    {
        var message = record.onComplete;
        var target = record.target;
        record.alive = false;
        message.Send(target);
    }

    /// <summary>Drops ended records, keeping the others in order, and pools them.</summary>
    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var record = _active[i];
            if (IsLive(record)) _active[kept++] = record;
            else Return(record);
        }
        _active.RemoveRange(kept, _active.Count - kept);
    }

    private static bool IsLive(TweenRecord record) => record.alive && !record.target.isDestroyed;
}
