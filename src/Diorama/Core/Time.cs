namespace Diorama;

/// <summary>
/// A game's clock. Scaled time (<see cref="deltaTime"/>, <see cref="time"/>) drives play; unscaled time runs on
/// when <see cref="timeScale"/> is 0. The raw step is clamped to <see cref="maximumDeltaTime"/> so a stall does
/// not teleport the world; fixed steps of <see cref="fixedDeltaTime"/> catch up at most
/// <see cref="maximumFixedStepsPerFrame"/> times a frame and the rest of the backlog is dropped.
/// </summary>
public sealed class Time
{
    private float _deltaTime;
    private float _accumulator;

    public float maximumDeltaTime { get; set; } = 0.1f;
    public float fixedDeltaTime { get; set; } = 0.02f;
    public int maximumFixedStepsPerFrame { get; set; } = 8;
    public float timeScale { get; set; } = 1f;

    /// <summary>Frames per second the loop aims for; 0 or less means as fast as the backend allows.</summary>
    public int targetFrameRate { get; set; } = 60;

    /// <summary>The scaled step of this frame; inside a fixed step it is <see cref="fixedDeltaTime"/>.</summary>
    public float deltaTime => inFixedStep ? fixedDeltaTime : _deltaTime;
    public float unscaledDeltaTime { get; private set; }
    public float time { get; private set; }
    public float unscaledTime { get; private set; }
    public float fixedTime { get; private set; }
    public int frameCount { get; private set; }
    public bool inFixedStep { get; private set; }

    /// <summary>Seconds on the backend's monotonic clock since the game started.</summary>
    public double realtimeSinceStartup { get; internal set; }

    internal void BeginFrame(float rawDelta)
    {
        float clamped = Math.Clamp(rawDelta, 0f, maximumDeltaTime);
        unscaledDeltaTime = clamped;
        _deltaTime = clamped * timeScale;
        time += _deltaTime;
        unscaledTime += clamped;
        frameCount++;
        _accumulator += _deltaTime;
    }

    /// <summary>How many fixed steps this frame runs; drops the backlog beyond the cap.</summary>
    internal int TakeFixedSteps()
    {
        int steps = 0;
        while (_accumulator >= fixedDeltaTime && steps < maximumFixedStepsPerFrame)
        {
            _accumulator -= fixedDeltaTime;
            steps++;
        }
        if (steps == maximumFixedStepsPerFrame && _accumulator >= fixedDeltaTime) _accumulator = 0f;
        return steps;
    }

    internal void EnterFixedStep()
    {
        inFixedStep = true;
        fixedTime += fixedDeltaTime;
    }

    internal void ExitFixedStep() => inFixedStep = false;
}
