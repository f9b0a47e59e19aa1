using System.Numerics;

namespace Diorama.Tests.Tweens;

public sealed class TweenSystemTests : IDisposable
{
    private readonly TweenWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(LoopType.Loop, 0.5f, 1f)]
    [InlineData(LoopType.Loop, 1.25f, 0.5f)]
    [InlineData(LoopType.Loop, 2.5f, 1f)]
    [InlineData(LoopType.PingPong, 0.5f, 1f)]
    [InlineData(LoopType.PingPong, 1.25f, 1.5f)]
    [InlineData(LoopType.PingPong, 2.25f, 0.5f)]
    [InlineData(LoopType.PingPong, 3.5f, 1f)]
    public void Loops_restart_and_ping_pong_runs_back_and_forth(LoopType loop, float seconds, float x)
    {
        var obj = _world.Make("Looper");
        Tween.MoveTo(obj, Tween.Hash("x", 2, "time", 1, "looptype", loop));
        _world.StepSeconds(seconds);
        Assert.Equal(x, obj.transform.position.X, 3);
        Assert.Equal(1, Tween.Count(obj));
    }

    [Fact]
    public void Ping_pong_runs_its_curve_backwards_on_the_way_back()
    {
        var obj = _world.Make("Looper");
        Tween.MoveTo(obj, Tween.Hash("x", 4, "time", 1, "looptype", "pingpong", "easetype", "easeInQuad"));
        _world.StepSeconds(1.25f);
        Assert.Equal(4f * Easing.Evaluate(EaseType.EaseInQuad, 0.75f), obj.transform.position.X, 3);
    }

    [Fact]
    public void A_looping_tween_never_sends_its_completion_message()
    {
        var obj = _world.Make("Tile");
        var listener = obj.AddComponent<Listener>();
        Tween.MoveTo(obj, Tween.Hash("y", -1, "time", 0.3f, "looptype", LoopType.Loop, "oncomplete", "Done"));
        _world.StepSeconds(2);
        Assert.Equal(0, listener.Count("Done"));
    }

    [Fact]
    public void The_completion_message_comes_once_on_the_last_frame_after_the_end_value_with_its_argument()
    {
        var obj = _world.Make("Mover");
        var listener = obj.AddComponent<Listener>();
        var token = new object();
        Tween.MoveTo(obj, Tween.Hash("x", 3, "time", 0.5f, "oncomplete", "Done", "oncompleteparams", token));
        _world.StepSeconds(0.5f);
        var done = Assert.Single(listener.heard, h => h.message == "Done");
        Assert.Same(token, done.argument);
        Assert.Equal(0.5f, done.time, 3);
        Assert.Equal(3f, done.position.X, 4);
        _world.StepSeconds(1);
        Assert.Equal(1, listener.Count("Done"));
    }

    [Fact]
    public void Callbacks_go_to_their_named_receivers_only()
    {
        var obj = _world.Make("Tile");
        var own = obj.AddComponent<Listener>();
        var controller = _world.Make("Controller").AddComponent<Listener>();
        Tween.MoveTo(obj, Tween.Hash("y", 1, "time", 0.1f,
            "onstart", "Started", "onstarttarget", controller.sceneObject, "onstartparams", 7,
            "oncomplete", "Done", "oncompletetarget", controller));
        _world.StepSeconds(0.2f);
        Assert.Empty(own.heard);
        Assert.Equal(["Started", "Done"], controller.heard.Select(h => h.message));
        Assert.Equal(7, controller.heard[0].argument);
    }

    [Fact]
    public void Start_comes_when_the_delay_is_over_and_update_after_every_step()
    {
        var obj = _world.Make("Mover");
        var listener = obj.AddComponent<Listener>();
        Tween.MoveTo(obj, Tween.Hash("x", 1, "time", 0.5f, "delay", 0.5f, "onstart", "Started", "onupdate", "Stepped", "oncomplete", "Done"));
        _world.StepSeconds(0.4f);
        Assert.Empty(listener.heard);
        Assert.Equal(0f, obj.transform.position.X);
        _world.StepSeconds(0.6f);
        Assert.Equal(0.5f, listener.heard.Single(h => h.message == "Started").time, 3);
        Assert.InRange(listener.Count("Stepped"), 30, 31);
        Assert.Equal(1f, listener.heard.Single(h => h.message == "Done").time, 3);
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_the_object_is_when_the_delay_ends()
    {
        var obj = _world.Make("Mover");
        Tween.MoveTo(obj, Tween.Hash("x", 4, "time", 1, "delay", 0.5f));
        _world.StepSeconds(0.25f);
        obj.transform.position = new Vector3(2, 0, 0);
        _world.StepSeconds(0.75f);
        Assert.Equal(3f, obj.transform.position.X, 3);
    }

    [Fact]
    public void A_callback_can_start_the_next_tween_on_the_same_object()
    {
        var tile = _world.Make("Tile").AddComponent<Chain>();
        Tween.MoveTo(tile.sceneObject, Tween.Hash("islocal", true, "y", -1, "speed", 10, "oncomplete", "OnFirstMoveComplete"));
        _world.StepSeconds(0.1f);
        Assert.Equal(2f, tile.transform.localPosition.Y, 3);
        _world.StepSeconds(0.15f);
        Assert.Equal(0.5f, tile.transform.localPosition.Y, 1);
        Assert.Equal(1, Tween.Count(tile.sceneObject));
    }

    [Fact]
    public void Stop_leaves_the_object_where_it_is_and_sends_nothing()
    {
        var obj = _world.Make("Mover");
        var listener = obj.AddComponent<Listener>();
        var other = _world.Make("Other");
        var handle = Tween.MoveTo(obj, Tween.Hash("x", 1, "time", 1, "oncomplete", "Done"));
        Tween.MoveTo(other, Tween.Hash("x", 1, "time", 1));
        _world.StepSeconds(0.5f);
        Tween.Stop(obj);
        _world.StepSeconds(1);
        Assert.Equal(0.5f, obj.transform.position.X, 3);
        Assert.Empty(listener.heard);
        Assert.False(handle.isRunning);
        Assert.Equal(0, Tween.Count(obj));
        Assert.Equal(1f, other.transform.position.X, 3);
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0, 0)]
    public void Stop_reaches_the_children_only_when_asked(bool includeChildren, int childTweens, int ownTweens)
    {
        var parent = _world.Make("View");
        var child = _world.Make("Glow", parent: parent);
        Tween.ScaleTo(parent, Tween.Hash("scale", 2f, "time", 1));
        Tween.ScaleTo(child, Tween.Hash("scale", 2f, "time", 1));
        Tween.Stop(parent, includeChildren);
        Assert.Equal(ownTweens, Tween.Count(parent));
        Assert.Equal(childTweens, Tween.Count(child));
    }

    [Fact]
    public void Stop_by_name_ignores_letter_case_and_leaves_the_other_tweens()
    {
        var a = _world.Make("A");
        var b = _world.Make("B");
        Tween.MoveTo(a, Tween.Hash("name", "Spin", "x", 1, "time", 1));
        Tween.ScaleTo(a, Tween.Hash("name", "Grow", "scale", 2f, "time", 1));
        Tween.MoveTo(b, Tween.Hash("name", "spin", "x", 1, "time", 1));
        Tween.Stop(a, "SPIN");
        Assert.Equal(1, Tween.Count(a));
        Assert.Equal(1, Tween.Count(b));
        Tween.StopByName(_world.game, "Spin");
        Assert.Equal(0, Tween.Count(b));
        Assert.Equal(1, Tween.Count(a));
    }

    [Theory]
    [InlineData(true, 0.25f)]
    [InlineData(false, 0.75f)]
    public void Pause_holds_the_tweens_of_the_object_and_its_children_when_asked_and_resume_goes_on(bool includeChildren, float childXAtEnd)
    {
        var view = _world.Make("View");
        var glow = _world.Make("Glow", parent: view);
        Tween.MoveTo(view, Tween.Hash("x", 1, "time", 1));
        Tween.MoveTo(glow, Tween.Hash("x", 1, "time", 1, "islocal", true));
        _world.StepSeconds(0.25f);
        Tween.Pause(view, includeChildren);
        _world.StepSeconds(0.5f);
        Assert.Equal(0.25f, view.transform.position.X, 3);
        Assert.Equal(childXAtEnd, glow.transform.localPosition.X, 3);
        Tween.Resume(view, includeChildren);
        _world.StepSeconds(0.25f);
        Assert.Equal(0.5f, view.transform.position.X, 3);
    }

    [Fact]
    public void A_paused_highlight_resumes_from_where_it_was_after_its_object_was_reset()
    {
        var view = _world.Make("View");
        Tween.RotateTo(view, Tween.Hash("z", -15f, "time", 0.5f, "looptype", "pingPong", "easetype", "linear"));
        _world.StepSeconds(0.25f);
        Tween.Pause(view, true);
        view.transform.localRotation = Quaternion.Identity;
        _world.StepSeconds(1);
        Assert.Equal(Quaternion.Identity, view.transform.localRotation);
        Tween.Resume(view, true);
        _world.StepSeconds(0.25f);
        Assert.Equal(345f, view.transform.localEulerAngles.Z, 1);
    }

    [Fact]
    public void Finish_puts_every_tween_at_its_end_and_completes_it_looping_ones_too()
    {
        var obj = _world.Make("Mover");
        var listener = obj.AddComponent<Listener>();
        var move = Tween.MoveTo(obj, Tween.Hash("x", 2, "time", 1, "looptype", "loop", "oncomplete", "Done", "oncompleteparams", "move"));
        Tween.ScaleTo(obj, Tween.Hash("scale", 3f, "time", 1, "delay", 5, "oncomplete", "Done"));
        _world.StepSeconds(0.25f);
        Tween.Finish(obj);
        Assert.Equal(2f, obj.transform.position.X, 4);
        Assert.Equal(new Vector3(3), obj.transform.localScale);
        Assert.Equal(2, listener.Count("Done"));
        Assert.False(move.isRunning);
        Assert.Equal(0, Tween.Count(obj));
    }

    [Fact]
    public void A_destroyed_objects_tweens_end_quietly()
    {
        var obj = _world.Make("Doomed");
        var receiver = _world.Make("Receiver").AddComponent<Listener>();
        var handle = Tween.MoveTo(obj, Tween.Hash("x", 1, "time", 0.5f, "oncomplete", "Done", "oncompletetarget", receiver));
        _world.StepSeconds(0.1f);
        _world.game.Destroy(obj);
        _world.StepSeconds(1);
        Assert.False(handle.isRunning);
        Assert.Equal(0, TweenSystem.Of(_world.game).activeCount);
        Assert.Empty(receiver.heard);
        Assert.DoesNotContain(_world.log.entries, e => e.message.Contains("tween", StringComparison.Ordinal));
        Tween.Stop(obj);
        Assert.False(Tween.MoveTo(obj, Tween.Hash("x", 1)).isRunning);
    }

    [Fact]
    public void A_tween_waits_while_its_object_is_inactive()
    {
        var obj = _world.Make("Hidden");
        Tween.MoveTo(obj, Tween.Hash("x", 1, "time", 1));
        _world.StepSeconds(0.25f);
        obj.SetActive(false);
        _world.StepSeconds(1);
        obj.SetActive(true);
        _world.StepSeconds(0.25f);
        Assert.Equal(0.5f, obj.transform.position.X, 3);
    }

    [Fact]
    public void A_failing_receiver_is_logged_and_the_other_tweens_go_on()
    {
        var obj = _world.Make("Mover");
        obj.AddComponent<Chain>();
        var other = _world.Make("Other");
        Tween.MoveTo(obj, Tween.Hash("x", 1, "time", 0.1f, "oncomplete", "Throw"));
        Tween.MoveTo(other, Tween.Hash("x", 1, "time", 0.5f));
        _world.StepSeconds(0.5f);
        Assert.Contains(_world.log.errors, e => e.message.Contains("Throw", StringComparison.Ordinal));
        Assert.Equal(1f, other.transform.position.X, 3);
    }

    [Fact]
    public void Scaled_time_drives_tweens_unless_they_ignore_it()
    {
        var scaled = _world.Make("Scaled");
        var unscaled = _world.Make("Unscaled");
        _world.game.time.timeScale = 0.5f;
        Tween.MoveTo(scaled, Tween.Hash("x", 1, "time", 1));
        Tween.MoveTo(unscaled, Tween.Hash("x", 1, "time", 1, "ignoretimescale", true));
        _world.StepSeconds(0.5f);
        Assert.Equal(0.25f, scaled.transform.position.X, 3);
        Assert.Equal(0.5f, unscaled.transform.position.X, 3);
    }

    /// <summary>The slot-machine tile's first two steps: drop, then scroll from 2 down to -1 for ever.</summary>
    private sealed class Chain : Script
    {
        private void OnFirstMoveComplete()
        {
            transform.localPosition = new Vector3(0, 2, 0);
            Tween.MoveTo(sceneObject, Tween.Hash("islocal", true, "y", -1, "speed", 10, "looptype", "loop"));
        }

        private void Throw() => throw new InvalidOperationException("receiver failed");
    }
}
