using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Core;

public sealed class TimeTests
{
    private sealed class FixedCounter : Script
    {
        public int steps;
        protected override void FixedUpdate() => steps++;
    }

    [Fact]
    public void A_long_stall_is_clamped_and_fixed_catch_up_is_capped()
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        var counter = new SceneObject(h.game, "c").AddComponent<FixedCounter>();
        h.Step(); // Start
        int before = counter.steps;
        h.backend.frameStep = 5.0; // a five-second hitch
        h.Step();
        Assert.Equal(0.1f, h.game.time.deltaTime, 5);
        Assert.Equal(5, counter.steps - before); // 0.1 s of 0.02 s steps

        h.game.time.maximumDeltaTime = 1f;
        before = counter.steps;
        h.Step();
        Assert.Equal(8, counter.steps - before); // capped; the backlog is dropped
        before = counter.steps;
        h.backend.frameStep = 1.0 / 60.0;
        h.Step();
        Assert.InRange(counter.steps - before, 0, 1);
    }

    [Fact]
    public void Time_scale_zero_stops_game_time_but_not_unscaled_time()
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        h.Step(10);
        float time = h.game.time.time;
        float unscaled = h.game.time.unscaledTime;
        h.game.time.timeScale = 0f;
        h.Step(30);
        Assert.Equal(time, h.game.time.time);
        Assert.Equal(unscaled + 0.5f, h.game.time.unscaledTime, 3);
        Assert.Equal(40, h.game.time.frameCount);
    }
}
