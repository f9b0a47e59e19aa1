using Diorama;
using Diorama.Testing;
using Quomo;

namespace Daylocked.Tests.framework;

// The dispatcher is process-wide; its tests live in this one class so that they never run at once.
public sealed class LoomTests : IDisposable
{
    private readonly string resourceRoot = Directory.CreateTempSubdirectory("loom-resources-").FullName;
    private readonly GameHarness harness;
    private readonly List<string> ran = [];
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    public LoomTests()
    {
        Loom.ResetForTests();
        harness = new GameHarness(resourceRoot);
        harness.backend.frameStep = 0.1;
        Loom.Initialize(harness.game);
    }

    public void Dispose()
    {
        Loom.ResetForTests();
        harness.Dispose();
        Directory.Delete(resourceRoot, recursive: true);
    }

    private Action<object?> Record(string name) => param =>
    {
        Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
        ran.Add(param is null ? name : $"{name}:{param}");
    };

    [Fact]
    public void Actions_queued_from_a_worker_thread_run_on_the_main_thread_at_the_next_frame_in_order()
    {
        harness.Step();
        var worker = new Thread(() =>
        {
            Loom.QueueOnMainThread(Record("first"));
            Loom.QueueOnMainThread(Record("second"), 2);
            Loom.QueueOnMainThread(Record("third"), "x", 0f);
        });
        worker.Start();
        worker.Join();
        Assert.Empty(ran);

        harness.Step();

        Assert.Equal(["first", "second:2", "third:x"], ran);
        harness.Step();
        Assert.Equal(3, ran.Count);
    }

    [Fact]
    public void Many_producers_lose_nothing_and_keep_each_threads_order()
    {
        const int producers = 4, perProducer = 250;
        var seen = new List<(int producer, int index)>();
        var threads = Enumerable.Range(0, producers).Select(p => new Thread(() =>
        {
            for (int i = 0; i < perProducer; i++) Loom.QueueOnMainThread(o => seen.Add(((int, int))o!), (p, i));
        })).ToArray();

        foreach (var thread in threads) thread.Start();
        while (threads.Any(t => t.IsAlive)) harness.Step();
        harness.Step();

        Assert.Equal(producers * perProducer, seen.Count);
        for (int p = 0; p < producers; p++)
            Assert.Equal(Enumerable.Range(0, perProducer), seen.Where(s => s.producer == p).Select(s => s.index));
    }

    [Fact]
    public void A_delayed_action_runs_at_the_first_frame_two_seconds_on_after_that_frames_immediate_actions()
    {
        harness.Step(3);
        float queuedAt = harness.game.time.time;
        Loom.QueueOnMainThread(Record("delayed"), null, 2f);
        float lastClockBefore = 0f;

        for (int frame = 0; ran.Count == 0 && frame < 100; frame++)
        {
            lastClockBefore = harness.game.time.time;
            Loom.QueueOnMainThread(Record("immediate"));
            harness.Step();
            if (ran.Count == 1 && ran[0] == "immediate") ran.Clear();
        }

        Assert.Equal(["immediate", "delayed"], ran);
        Assert.True(harness.game.time.time >= queuedAt + 2f);
        Assert.True(lastClockBefore < queuedAt + 2f);
    }

    [Fact]
    public void Two_equal_delayed_items_due_in_one_frame_both_run_and_both_leave_the_queue()
    {
        var action = Record("same");
        Loom.QueueOnMainThread(action, "p", 0.5f);
        Loom.QueueOnMainThread(action, "p", 0.5f);

        harness.Step(10);

        Assert.Equal(["same:p", "same:p"], ran);
    }

    [Fact]
    public void Delayed_items_due_in_one_frame_run_in_queue_order_and_the_later_ones_keep_theirs()
    {
        Loom.QueueOnMainThread(Record("a"), null, 0.25f);
        Loom.QueueOnMainThread(Record("late1"), null, 5f);
        Loom.QueueOnMainThread(Record("b"), null, 0.25f);
        Loom.QueueOnMainThread(Record("late2"), null, 5f);
        Loom.QueueOnMainThread(Record("c"), null, 0.25f);

        harness.Step(5);
        Assert.Equal(["a", "b", "c"], ran);

        harness.Step(60);
        Assert.Equal(["a", "b", "c", "late1", "late2"], ran);
    }

    [Fact]
    public void A_negative_delay_is_due_at_once()
    {
        Loom.QueueOnMainThread(Record("late"), null, -1f);

        harness.Step();

        Assert.Equal(["late"], ran);
    }

    [Fact]
    public void An_action_queued_by_an_action_runs_at_the_following_frame()
    {
        Loom.QueueOnMainThread(_ =>
        {
            ran.Add("outer");
            Loom.QueueOnMainThread(Record("inner"));
        });

        harness.Step();
        Assert.Equal(["outer"], ran);

        harness.Step();
        Assert.Equal(["outer", "inner"], ran);
    }

    [Fact]
    public void A_failing_action_ends_its_batch_and_the_rest_of_that_batch_is_dropped()
    {
        Loom.QueueOnMainThread(_ => throw new InvalidOperationException("boom"));
        Loom.QueueOnMainThread(Record("dropped"));
        Loom.QueueOnMainThread(Record("delayed"), null, -1f);

        harness.Step();
        Assert.True(harness.log.Contains("boom", LogLevel.Error));
        Assert.Empty(ran);

        Loom.QueueOnMainThread(Record("next"));
        harness.Step();
        Assert.Equal(["next", "delayed"], ran);
    }

    [Fact]
    public void The_dispatcher_lives_on_one_object_that_survives_scene_loads()
    {
        Loom.Initialize(harness.game);
        Loom.Initialize();

        var holder = Assert.Single(harness.game.persistentScene.rootObjects);
        Assert.Equal("Loom", holder.name);
        Assert.Same(Loom.Current, holder.GetComponent<Loom>());
    }

    [Fact]
    public void While_disabled_queue_calls_are_refused_with_an_error_and_enabling_brings_it_back()
    {
        var loom = Loom.Current!;
        loom.enabled = false;
        Assert.Null(Loom.Current);

        using (harness.game.log.MakeAmbient()) Loom.QueueOnMainThread(Record("refused"));
        Assert.True(harness.log.Contains("dropped", LogLevel.Error));

        loom.enabled = true;
        Loom.QueueOnMainThread(Record("accepted"));
        harness.Step();
        Assert.Equal(["accepted"], ran);
    }

    [Fact]
    public void A_ninth_job_waits_until_one_of_eight_running_jobs_finishes()
    {
        using var release = new SemaphoreSlim(0);
        using var allRunning = new CountdownEvent(Loom.maxThreads);
        for (int i = 0; i < Loom.maxThreads; i++)
        {
            Loom.RunAsync(() =>
            {
                allRunning.Signal();
                release.Wait();
            });
        }
        Assert.True(allRunning.Wait(TimeSpan.FromSeconds(30)));

        bool released = false;
        bool releasedBeforeReturn = false;
        using var ninthRan = new ManualResetEventSlim();
        var caller = new Thread(() =>
        {
            Loom.RunAsync(ninthRan.Set);
            releasedBeforeReturn = Volatile.Read(ref released);
        });
        caller.Start();
        Assert.False(ninthRan.IsSet);

        Volatile.Write(ref released, true);
        release.Release();
        Assert.True(caller.Join(TimeSpan.FromSeconds(30)));
        Assert.True(releasedBeforeReturn);
        Assert.True(ninthRan.Wait(TimeSpan.FromSeconds(30)));

        release.Release(Loom.maxThreads);
        SpinWait.SpinUntil(() => Loom.runningJobs == 0, TimeSpan.FromSeconds(30));
        Assert.Equal(0, Loom.runningJobs);
    }

    [Fact]
    public void A_failing_job_is_logged_in_the_dispatchers_game_and_still_frees_its_slot()
    {
        Assert.Null(Loom.RunAsync(() => throw new InvalidOperationException("job failed")));

        Assert.True(SpinWait.SpinUntil(() => Loom.runningJobs == 0, TimeSpan.FromSeconds(30)));
        Assert.True(harness.log.Contains("Loom: a background job failed", LogLevel.Error));
    }
}
