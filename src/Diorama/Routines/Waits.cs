namespace Diorama;

/// <summary>A value a routine yields to wait on something; the routine resumes once it is done.</summary>
public abstract class YieldInstruction
{
    /// <summary>Called when the routine first yields this instruction.</summary>
    internal virtual void Begin(Game game) { }

    /// <summary>True while the routine must keep waiting; checked once per frame in the routine phase.</summary>
    internal abstract bool KeepWaiting(Game game);
}

/// <summary>Waits the given seconds of game (scaled) time.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private float _until;

    public float seconds { get; } = seconds;

    internal override void Begin(Game game) => _until = game.time.time + seconds;

    internal override bool KeepWaiting(Game game) => game.time.time < _until;
}

/// <summary>Waits the given seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private float _until;

    internal override void Begin(Game game) => _until = game.time.unscaledTime + seconds;

    internal override bool KeepWaiting(Game game) => game.time.unscaledTime < _until;
}

/// <summary>Resumes at the end of the current frame, after drawing.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    internal override bool KeepWaiting(Game game) => false;
}

/// <summary>Resumes in the first frame in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(Game game) => !condition();
}

/// <summary>Resumes in the first frame in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(Game game) => condition();
}
