namespace Diorama;

/// <summary>
/// An engine service that takes part in the frame without being a script: pointer dispatch, physics, tweens,
/// layout. Systems are added to a game once and called in the order they were added, at fixed points of the frame
/// (see <see cref="Game.Step"/>). Override only the phases the system needs.
/// </summary>
public abstract class GameSystem
{
    /// <summary>The game this system was added to.</summary>
    public Game game { get; internal set; } = null!;

    /// <summary>Right after input is read: deliver pointer events.</summary>
    protected internal virtual void PointerEvents() { }

    /// <summary>Once per fixed step, after the scripts' FixedUpdate.</summary>
    protected internal virtual void FixedStep() { }

    /// <summary>After routines and invokes, before LateUpdate: tweens and animation.</summary>
    protected internal virtual void Animate() { }

    /// <summary>After LateUpdate, just before drawing: layout.</summary>
    protected internal virtual void BeforeDraw() { }

    /// <summary>After pending destroys and scene changes: the frame's structure is final.</summary>
    protected internal virtual void EndFrame() { }

    /// <summary>Called when the game is disposed.</summary>
    protected internal virtual void Shutdown() { }
}
