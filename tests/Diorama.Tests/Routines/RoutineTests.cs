using System.Collections;
using Diorama.Testing;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly FixtureRoot _root = new();
    private readonly GameHarness _h;
    private readonly List<string> _journal = Journal.Start();

    public RoutineTests() => _h = _root.StartGame();

    public void Dispose()
    {
        _h.Dispose();
        _root.Dispose();
    }

    private sealed class Host : Recorder
    {
        public Func<Host, IEnumerator>? body;
        public Routine? routine;

        protected override void Start()
        {
            base.Start();
            if (body is not null) routine = StartRoutine(body(this));
        }

        // Only the phases matter here; keep the journal short.
        protected override void FixedUpdate() { }
    }

    private Host Run(Func<Host, IEnumerator> body, string name = "h")
    {
        var host = Recorder.Add<Host>(new SceneObject(_h.game, name), name);
        host.body = body;
        _journal.Clear();
        return host;
    }

    [Fact]
    public void Yield_null_resumes_in_the_routine_phase_of_the_next_frame()
    {
        Run(h => Steps(h));
        _h.Step(2);
        Assert.Equal(["h.Start", "r1", "h.Update", "h.LateUpdate", "h.Update", "r2", "h.LateUpdate"], _journal);

        IEnumerator Steps(Host h)
        {
            h.journal.Add("r1");
            yield return null;
            h.journal.Add("r2");
        }
    }

    [Fact]
    public void WaitForEndOfFrame_resumes_after_LateUpdate_of_the_same_frame()
    {
        Run(h => Steps(h));
        _h.Step();
        Assert.Equal(["h.Start", "before", "h.Update", "h.LateUpdate", "after"], _journal);

        IEnumerator Steps(Host h)
        {
            h.journal.Add("before");
            yield return new WaitForEndOfFrame();
            h.journal.Add("after");
        }
    }

    [Fact]
    public void WaitForSeconds_counts_game_time_and_nested_routines_finish_before_the_outer_one_goes_on()
    {
        var done = new List<float>();
        Run(h => Outer(h));
        _h.StepSeconds(2f);
        Assert.Equal(2, done.Count);
        Assert.InRange(done[0], 0.5f, 0.5f + 1 / 60f + 1e-4f);
        Assert.InRange(done[1], 0.8f, 0.8f + 2 / 60f + 1e-4f);

        IEnumerator Outer(Host h)
        {
            yield return Inner(h);
            done.Add(h.game.time.time);
            yield return new WaitForSeconds(0.3f);
            done.Add(h.game.time.time);
        }

        IEnumerator Inner(Host h)
        {
            yield return new WaitForSeconds(0.5f);
        }
    }

    [Fact]
    public void WaitUntil_and_waiting_on_another_routine()
    {
        bool open = false;
        var log = new List<string>();
        Run(h => First(h));
        _h.Step(5);
        Assert.Equal(["waiting"], log);
        open = true;
        _h.Step(3);
        Assert.Equal(["waiting", "opened", "second done", "first done"], log);

        IEnumerator First(Host h)
        {
            log.Add("waiting");
            yield return new WaitUntil(() => open);
            log.Add("opened");
            yield return h.StartRoutine(Second());
            log.Add("first done");
        }

        IEnumerator Second()
        {
            yield return null;
            log.Add("second done");
        }
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void A_routine_ends_with_its_object_or_when_stopped(string how)
    {
        int steps = 0;
        var host = Run(_ => Forever());
        _h.Step(3);
        Assert.Equal(3, steps);
        switch (how)
        {
            case "deactivate": host.sceneObject.SetActive(false); break;
            case "destroy": _h.game.Destroy(host.sceneObject); break;
            case "stop": host.StopRoutine(host.routine); break;
        }
        _h.Step(3);
        if (how == "destroy") Assert.Equal(4, steps); // destroy takes effect at the end of the frame
        else Assert.Equal(3, steps);
        host.sceneObject.SetActive(true);
        _h.Step(3);
        Assert.True(host.routine!.isFinished);

        IEnumerator Forever()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends()
    {
        var host = Run(_ => Broken());
        _h.Step(3);
        Assert.True(host.routine!.isFinished);
        Assert.Single(_h.log.errors, e => e.message.Contains("routine broke") && e.context == "h (Host)");

        static IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
    }

    [Fact]
    public void A_wait_condition_that_throws_ends_the_routine_and_the_frame_goes_on()
    {
        var host = Run(_ => Waiting());
        _h.Step(3);
        Assert.True(host.routine!.isFinished);
        Assert.Single(_h.log.errors, e => e.message.Contains("condition broke") && e.context == "h (Host)");
        Assert.Equal(3, _journal.Count(line => line == "h.LateUpdate"));

        static IEnumerator Waiting()
        {
            yield return new WaitUntil(static () => throw new InvalidOperationException("condition broke"));
            throw new InvalidOperationException("resumed after its wait failed");
        }
    }

    [Fact]
    public void A_routine_stopped_from_outside_is_let_go_of_by_the_runner()
    {
        // Regression: only routines that ended by themselves were swept; stopped ones piled up for ever.
        var host = Recorder.Add<Host>(new SceneObject(_h.game, "h"), "h");
        _h.Step();
        var gone = StartAndStop(host);
        _h.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference StartAndStop(Host host)
    {
        var routine = host.StartRoutine(Forever());
        routine.Stop();
        return new WeakReference(routine);

        static IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }
}
