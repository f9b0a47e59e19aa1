using System.Collections;

namespace Diorama;

/// <summary>
/// A running routine: a stack of enumerators (nested routines run inside their parent) and what it waits on.
/// Yield a <see cref="Routine"/> from another routine to wait until it has finished.
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal YieldInstruction? waitingOn;
    internal Routine? waitingFor;
    internal bool atEndOfFrame;
    internal int lastStepFrame = -1;

    internal Routine(Script owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public Script owner { get; }

    public bool isFinished { get; private set; }

    /// <summary>Ends the routine; it never resumes.</summary>
    public void Stop()
    {
        isFinished = true;
        stack.Clear();
        waitingOn = null;
        waitingFor = null;
    }

    internal bool ownerGone => owner.isDestroyed || owner.sceneObject.isDestroyed || !owner.sceneObject.activeInHierarchy;
}
