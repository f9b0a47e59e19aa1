namespace Diorama;

public sealed partial class Game
{
    private readonly double _startTime;
    private double _lastFrameTime;

    /// <summary>
    /// Runs one frame, in this order: input → pointer events → Start of new scripts → fixed steps (FixedUpdate,
    /// then systems) → Start of scripts made in them → Update → routines and due invokes → animation systems →
    /// LateUpdate → layout → drawing → end-of-frame routines → pending destroys → scene changes → settings saved
    /// if changed → end-of-frame systems.
    /// </summary>
    public void Step()
    {
        using var ambient = log.MakeAmbient();
        backend.WaitForNextFrame(time.targetFrameRate);
        double now = backend.now;
        time.realtimeSinceStartup = now - _startTime;
        time.BeginFrame((float)(now - _lastFrameTime));
        _lastFrameTime = now;

        backend.PollInput(input);
        input.BeginFrame();
        RunSystems(SystemPhase.PointerEvents);

        lifecycle.RunStarts();
        int steps = time.TakeFixedSteps();
        for (int i = 0; i < steps; i++)
        {
            time.EnterFixedStep();
            lifecycle.RunFixedUpdate();
            RunSystems(SystemPhase.FixedStep);
            time.ExitFixedStep();
        }
        lifecycle.RunStarts();
        lifecycle.RunUpdate();
        routines.RunFrame();
        invokes.RunDue();
        RunSystems(SystemPhase.Animate);
        lifecycle.RunLateUpdate();
        RunSystems(SystemPhase.BeforeDraw);
        backend.Render(this);
        // End-of-frame routines run before the destroy flush: a routine may still read an object destroyed this frame.
        routines.RunEndOfFrame();
        lifecycle.FlushDestroys();
        ApplySceneChanges();
        settings.Save();
        RunSystems(SystemPhase.EndFrame);
    }

    /// <summary>True once the game asked to quit or the window was closed.</summary>
    public bool shouldStop => app.quitRequested || backend.closeRequested;

    /// <summary>Runs frames until the game quits, the window closes, or <paramref name="maximumFrames"/> frames ran.</summary>
    public void Run(int? maximumFrames = null)
    {
        int frames = 0;
        while (!shouldStop && (maximumFrames is null || frames < maximumFrames))
        {
            Step();
            frames++;
        }
    }

    private void RunSystems(SystemPhase phase)
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            var system = _systems[i];
            try
            {
                switch (phase)
                {
                    case SystemPhase.PointerEvents: system.PointerEvents(); break;
                    case SystemPhase.FixedStep: system.FixedStep(); break;
                    case SystemPhase.Animate: system.Animate(); break;
                    case SystemPhase.BeforeDraw: system.BeforeDraw(); break;
                    case SystemPhase.EndFrame: system.EndFrame(); break;
                }
            }
            catch (Exception e)
            {
                ReportException(e, null, system.GetType().Name + "." + phase);
            }
        }
    }

    private enum SystemPhase { PointerEvents, FixedStep, Animate, BeforeDraw, EndFrame }
}
