namespace Diorama;

public sealed partial class TweenSystem
{
    /// <summary>Stops the object's tweens (and its descendants' when asked) where they are; no message is sent.</summary>
    public void Stop(SceneObject target, bool includeChildren = false)
    {
        for (int i = 0; i < _active.Count; i++)
            if (IsOn(_active[i], target, includeChildren)) _active[i].alive = false;
    }

    /// <summary>Stops the object's tweens of that name (letter case ignored).</summary>
    public void Stop(SceneObject target, string name)
    {
        for (int i = 0; i < _active.Count; i++)
            if (IsOn(_active[i], target, false) && IsNamed(_active[i], name)) _active[i].alive = false;
    }

    /// <summary>Stops every tween of that name in the game (letter case ignored).</summary>
    public void StopByName(string name)
    {
        for (int i = 0; i < _active.Count; i++)
            if (IsNamed(_active[i], name)) _active[i].alive = false;
    }

    public void StopAll()
    {
        for (int i = 0; i < _active.Count; i++) _active[i].alive = false;
    }

    /// <summary>Holds the tweens where they are (a delay that is running waits too) until resumed.</summary>
    public void Pause(SceneObject target, bool includeChildren = false) => SetPaused(target, includeChildren, true);

    public void Resume(SceneObject target, bool includeChildren = false) => SetPaused(target, includeChildren, false);

    /// <summary>
    /// Puts each of the object's tweens at its end value at once and ends it with its completion message (looping
    /// ones too). One that had not begun sends its start message first.
    /// </summary>
    public void Finish(SceneObject target)
    {
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var record = _active[i];
            if (!IsOn(record, target, false)) continue;
            if (!record.began)
            {
                Begin(record);
                if (!record.alive) continue;
            }
            record.Apply(Easing.Evaluate(record.ease, 1f));
            Complete(record);
        }
    }

    /// <summary>How many tweens the object (and its descendants when asked) has, paused ones included.</summary>
    public int Count(SceneObject target, bool includeChildren = false)
    {
        int n = 0;
        for (int i = 0; i < _active.Count; i++)
            if (IsOn(_active[i], target, includeChildren)) n++;
        return n;
    }

    private void SetPaused(SceneObject target, bool includeChildren, bool paused)
    {
        for (int i = 0; i < _active.Count; i++)
            if (IsOn(_active[i], target, includeChildren)) _active[i].paused = paused;
    }

    private static bool IsOn(TweenRecord record, SceneObject target, bool includeChildren) =>
        IsLive(record) && (record.target == target || includeChildren && record.target.transform.IsChildOf(target.transform));

    private static bool IsNamed(TweenRecord record, string name) =>
        IsLive(record) && !string.IsNullOrEmpty(record.name) && string.Equals(record.name, name, StringComparison.OrdinalIgnoreCase);
}
