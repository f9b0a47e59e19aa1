using System.Numerics;

namespace Diorama;

/// <summary>
/// One tween's state. Records are pooled by the <see cref="TweenSystem"/>: a finished one is reset and reused,
/// and its <see cref="generation"/> moves on so that old handles know it is gone.
/// </summary>
internal sealed partial class TweenRecord
{
    public int generation;
    public bool alive;
    public SceneObject target = null!;
    public string? name;
    public TweenFamily family;
    public TweenMode mode;

    public EaseType ease;
    public LoopType loop;
    public float time;
    public float speed;
    public float delay;
    public bool ignoreTimeScale;
    public bool paused;

    /// <summary>True once the delay is over and the end values are known.</summary>
    public bool began;
    public bool backwards;
    // Clocks add up many frame steps: kept in double, and an end reached within a hair counts as reached, so a
    // one-second tween at 60 frames a second ends on frame 60, not 61.
    public double waited;
    public double elapsed;
    public float duration;
    private const double Hair = 1e-5;

    // The value as the arguments gave it: components of `given` whose bit is set in `givenMask` (x, y, z, w or
    // r, g, b, a), or a transform to head for. Turned into end values when the tween begins.
    public Vector4 given;
    public int givenMask;
    public Transform? givenTransform;
    public Quaternion? givenRotation;
    public bool isLocal;
    public Space space;
    public bool includeChildren;
    public bool moveToPath;
    public bool usePath;
    public readonly List<Vector3> pathPoints = [];

    public TweenMessage onStart;
    public TweenMessage onUpdate;
    public TweenMessage onComplete;

    public void Reset()
    {
        generation++;
        alive = false;
        target = null!;
        name = null;
        ease = EaseType.Linear;
        loop = LoopType.None;
        time = 1f;
        speed = 0f;
        delay = 0f;
        ignoreTimeScale = false;
        paused = false;
        began = false;
        backwards = false;
        waited = 0f;
        elapsed = 0f;
        duration = 0f;
        given = default;
        givenMask = 0;
        givenTransform = null;
        givenRotation = null;
        isLocal = false;
        space = Space.Self;
        includeChildren = false;
        moveToPath = true;
        usePath = false;
        pathPoints.Clear();
        onStart = default;
        onUpdate = default;
        onComplete = default;
        _tints.Clear();
        _tintFrom.Clear();
        _tintTo.Clear();
    }

    /// <summary>
    /// Moves the tween's clock on by <paramref name="elapsedSeconds"/> past its start and gives the share of the
    /// way (before easing) to show now; true in <paramref name="finished"/> when a tween without loop is over.
    /// </summary>
    public float AdvanceClock(float elapsedSeconds, out bool finished)
    {
        finished = false;
        elapsed += elapsedSeconds;
        if (duration <= 0f)
        {
            finished = loop == LoopType.None;
            return 1f;
        }
        if (elapsed + Hair < duration) return Share();
        if (loop == LoopType.None)
        {
            finished = true;
            return 1f;
        }
        // Keep the time past the end, so that cycles stay exact whatever the frame rate.
        double passes = Math.Floor((elapsed + Hair) / duration);
        elapsed = Math.Clamp(elapsed - passes * duration, 0.0, duration);
        if (loop == LoopType.PingPong && ((long)passes & 1) == 1) backwards = !backwards;
        return Share();
    }

    /// <summary>Whether the delay is over, by the same measure as the end.</summary>
    public bool DelayOver(out float beyond)
    {
        beyond = (float)Math.Max(0.0, waited - delay);
        return waited + Hair >= delay;
    }

    private float Share()
    {
        float share = (float)(elapsed / duration);
        return backwards ? 1f - share : share;
    }
}
