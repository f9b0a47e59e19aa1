using Diorama.Testing;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly FixtureRoot _root = new();
    private readonly GameHarness _h;
    private readonly List<string> _journal = Journal.Start();

    public LifecycleTests() => _h = _root.StartGame();

    private Game game => _h.game;

    public void Dispose()
    {
        _h.Dispose();
        _root.Dispose();
    }

    [Fact]
    public void A_script_goes_through_its_hooks_in_the_documented_order()
    {
        var obj = new SceneObject(game, "a");
        Recorder.Add(obj, "a");
        Assert.Equal(["a.Awake", "a.OnEnable"], _journal);

        _journal.Clear();
        _h.Step(); // 1/60 s: no fixed step yet
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate"], _journal);

        _journal.Clear();
        _h.Step(); // 2/60 s: one fixed step of 0.02 s is due
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate"], _journal);

        _journal.Clear();
        obj.SetActive(false);
        _h.Step();
        obj.SetActive(true);
        Assert.Equal(["a.OnDisable", "a.OnEnable"], _journal);

        _journal.Clear();
        game.Destroy(obj);
        Assert.Empty(_journal);
        _h.Step();
        Assert.Equal(["a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], WithoutFixedSteps());
        Assert.True(obj.isDestroyed);
    }

    private sealed class Spawner : Recorder
    {
        public Func<Game, SceneObject>? spawn;
        public SceneObject? spawned;

        protected override void Update()
        {
            base.Update();
            if (spawn is not null && spawned is null) spawned = spawn(game);
        }
    }

    [Fact]
    public void An_object_made_during_Update_wakes_at_once_and_starts_next_frame()
    {
        var spawner = Recorder.Add<Spawner>(new SceneObject(game, "s"), "s");
        spawner.spawn = g =>
        {
            var child = new SceneObject(g, "c");
            Recorder.Add(child, "c");
            return child;
        };
        _h.Step();
        // Not started yet, so no LateUpdate for the newcomer in its first frame.
        Assert.Equal(["s.Awake", "s.OnEnable", "s.Start", "s.Update", "c.Awake", "c.OnEnable", "s.LateUpdate"], _journal);

        _journal.Clear();
        _h.Step();
        Assert.Equal(["c.Start", "s.Update", "c.Update", "s.LateUpdate", "c.LateUpdate"], WithoutFixedSteps());
    }

    [Fact]
    public void Scripts_under_an_inactive_parent_sleep_until_the_parent_wakes()
    {
        var parent = new SceneObject(game, "p");
        parent.SetActive(false);
        var child = new SceneObject(game, "c");
        child.transform.SetParent(parent.transform);
        Recorder.Add(child, "c");
        _h.Step();
        Assert.Empty(_journal);
        Assert.False(child.activeInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], _journal);
        _journal.Clear();
        _h.Step();
        Assert.Equal(["c.Start", "c.Update", "c.LateUpdate"], WithoutFixedSteps());
    }

    private List<string> WithoutFixedSteps() => _journal.Where(e => !e.EndsWith(".FixedUpdate", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_disabled_script_wakes_but_neither_enables_nor_starts_until_enabled()
    {
        var obj = new SceneObject(game, "a");
        obj.SetActive(false);
        var recorder = Recorder.Add(obj, "a");
        recorder.enabled = false;
        obj.SetActive(true);
        _h.Step();
        Assert.Equal(["a.Awake"], _journal);

        _journal.Clear();
        recorder.enabled = true;
        _h.Step();
        Assert.Equal(["a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], _journal);
    }

    [ExecutionOrder(10)] private sealed class Late : Recorder;
    [ExecutionOrder(-5)] private sealed class Early : Recorder;

    [Fact]
    public void Phases_run_by_execution_order_then_hierarchy_order()
    {
        var a = new SceneObject(game, "a");
        var b = new SceneObject(game, "b");
        b.transform.SetParent(a.transform);
        var c = new SceneObject(game, "c");
        Recorder.Add<Late>(a, "late-a");
        Recorder.Add(a, "a");
        Recorder.Add(b, "b");
        Recorder.Add<Early>(c, "early-c");
        Recorder.Add(c, "c");
        _h.Step();
        _journal.Clear();
        _h.Step();
        Assert.Equal(["early-c", "a", "b", "c", "late-a"], Updates());

        c.transform.SetSiblingIndex(0);
        _journal.Clear();
        _h.Step();
        Assert.Equal(["early-c", "c", "a", "b", "late-a"], Updates());
    }

    private List<string> Updates() =>
        _journal.Where(e => e.EndsWith(".Update", StringComparison.Ordinal)).Select(e => e[..^".Update".Length]).ToList();

    private sealed class Actor : Recorder
    {
        public Action? act;

        protected override void Update()
        {
            base.Update();
            act?.Invoke();
            act = null;
        }
    }

    [Fact]
    public void Destroy_in_the_middle_of_a_frame_lets_the_frame_finish_then_tears_down_children_too()
    {
        var killer = Recorder.Add<Actor>(new SceneObject(game, "k"), "k");
        var victim = new SceneObject(game, "v");
        var child = new SceneObject(game, "vc");
        child.transform.SetParent(victim.transform);
        Recorder.Add(victim, "v");
        Recorder.Add(child, "vc");
        _h.Step();
        _journal.Clear();

        killer.act = () =>
        {
            game.Destroy(victim);
            Assert.True(victim.isDestroyPending);
            Assert.False(victim.isDestroyed);
        };
        _h.Step();
        var frame = WithoutFixedSteps();
        Assert.Equal(["k.Update", "v.Update", "vc.Update", "k.LateUpdate", "v.LateUpdate", "vc.LateUpdate",
            "v.OnDisable", "vc.OnDisable", "v.OnDestroy", "vc.OnDestroy"], frame);
        Assert.True(child.isDestroyed);
        Assert.Null(game.Find("v"));
        Assert.DoesNotContain(victim, game.activeScene.rootObjects);

        _journal.Clear();
        _h.Step();
        Assert.DoesNotContain(_journal, e => e.StartsWith('v'));
    }

    [Fact]
    public void Deactivation_in_the_middle_of_a_frame_takes_effect_at_once()
    {
        var actor = Recorder.Add<Actor>(new SceneObject(game, "a"), "a");
        var other = new SceneObject(game, "b");
        Recorder.Add(other, "b");
        _h.Step();
        _journal.Clear();
        actor.act = () => other.SetActive(false);
        _h.Step();
        Assert.Equal(["a.Update", "b.OnDisable", "a.LateUpdate"], WithoutFixedSteps());
    }

    [Fact]
    public void A_delayed_destroy_waits_for_its_game_time()
    {
        var obj = new SceneObject(game, "a");
        game.Destroy(obj, 0.5f);
        _h.StepSeconds(0.4f);
        Assert.False(obj.isDestroyed);
        _h.StepSeconds(0.2f);
        Assert.True(obj.isDestroyed);
    }

    private sealed class Counter : Script
    {
        public int updates;
        protected override void Update() => updates++;
    }

    private sealed class Thrower : Script
    {
        public int updates;

        protected override void Update()
        {
            updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void A_throwing_hook_is_logged_with_the_object_path_and_the_frame_goes_on()
    {
        var parent = new SceneObject(game, "room");
        var bad = new SceneObject(game, "bad");
        bad.transform.SetParent(parent.transform);
        var thrower = bad.AddComponent<Thrower>();
        var counter = new SceneObject(game, "after").AddComponent<Counter>();
        _h.Step(3);
        Assert.Equal(3, thrower.updates);
        Assert.Equal(3, counter.updates);
        var error = Assert.Single(_h.log.errors.Where(e => e.message.Contains("boom")).Take(1));
        Assert.Equal("room/bad (Thrower)", error.context);
        Assert.Contains("Update", error.message);
    }

    [Fact]
    public void Only_overridden_hooks_are_called_exactly_once_per_frame()
    {
        var counter = new SceneObject(game, "a").AddComponent<Counter>();
        _h.Step(7);
        Assert.Equal(7, counter.updates);
    }
}
