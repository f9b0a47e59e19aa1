using System.Collections;

namespace Diorama;

/// <summary>Resumes routines in the routine phase and at the end of the frame, in the order they were started.</summary>
internal sealed class RoutineRunner(Game game)
{
    private readonly List<Routine> _routines = [];
    private bool _anyFinished;

    public int count => _routines.Count;

    public Routine Start(Script owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.isDetached || owner.isDestroyed || !owner.sceneObject.activeInHierarchy)
        {
            game.log.Error($"routine not started: {owner.sceneObject.name} is not active", owner.contextPath);
            routine.Stop();
            return routine;
        }
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    public void StopAll(Script owner)
    {
        for (int i = 0; i < _routines.Count; i++)
            if (_routines[i].owner == owner) _routines[i].Stop();
        _anyFinished = true;
    }

    /// <summary>The routine phase: resumes routines whose wait is over. Routines started during it wait a frame.</summary>
    public void RunFrame()
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            // A routine stopped from outside (Routine.Stop) is only marked: it is swept here.
            if (r.isFinished) { _anyFinished = true; continue; }
            if (r.atEndOfFrame || r.lastStepFrame == game.time.frameCount) continue;
            if (r.ownerGone) { r.Stop(); _anyFinished = true; continue; }
            if (r.waitingFor is { isFinished: false }) continue;
            if (r.waitingOn is not null && KeepWaiting(r)) continue;
            Step(r);
        }
        Compact();
    }

    // A wait's condition is game code: when it throws, the routine ends like one that threw itself.
    private bool KeepWaiting(Routine r)
    {
        try
        {
            return r.waitingOn!.KeepWaiting(game);
        }
        catch (Exception e)
        {
            game.ReportException(e, r.owner, "routine wait");
            r.Stop();
            _anyFinished = true;
            return true;
        }
    }

    public void RunEndOfFrame()
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.isFinished || !r.atEndOfFrame) continue;
            if (r.ownerGone) { r.Stop(); _anyFinished = true; continue; }
            r.atEndOfFrame = false;
            Step(r);
        }
        Compact();
    }

    private void Step(Routine r)
    {
        r.lastStepFrame = game.time.frameCount;
        r.waitingOn = null;
        r.waitingFor = null;
        while (!r.isFinished && r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                game.ReportException(e, r.owner, "routine");
                r.Stop();
                _anyFinished = true;
                return;
            }
            if (r.isFinished) return;
            if (!moved)
            {
                r.stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForEndOfFrame:
                    r.atEndOfFrame = true;
                    return;
                case YieldInstruction wait:
                    wait.Begin(game);
                    r.waitingOn = wait;
                    return;
                case Routine other:
                    if (other.isFinished) continue;
                    r.waitingFor = other;
                    return;
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
        if (r.stack.Count == 0)
        {
            r.Stop();
            _anyFinished = true;
        }
    }

    private void Compact()
    {
        if (!_anyFinished) return;
        _anyFinished = false;
        _routines.RemoveAll(static r => r.isFinished);
    }
}
