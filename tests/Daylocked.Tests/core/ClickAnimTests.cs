using System.Numerics;
using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.core;

public sealed class ClickAnimTests : IDisposable
{
    private readonly GameWorld w = new GameWorld().Start();

    public void Dispose() => w.Dispose();

    private ClickAnim effect => w.facade.ClickAni!;

    [Fact]
    public void A_press_moves_the_effect_to_the_pointer_and_plays_it_while_holding_does_not_replay_it()
    {
        var at = new Vector2(360, 640);
        w.h.PointerMove(at);
        w.h.PointerDown(at);
        w.h.Step();
        var camera = Camera.Main(w.game)!;
        var world = camera.ScreenToWorldPoint(new Vector3(at, 0));
        Assert.Equal(new Vector3(world.X, world.Y, 0), effect.transform.position);
        Assert.True(effect.animator!.IsInState(ClickAnim.StateName));

        w.h.Step(10);
        float held = effect.animator.normalizedTime;
        Assert.True(held > 0.3f, $"{held}");
    }

    [Fact]
    public void A_press_that_starts_and_ends_in_one_frame_still_replays_the_effect()
    {
        w.h.Tap(new Vector2(100, 100));
        w.h.Step(10);
        float before = effect.animator!.normalizedTime;

        var at = new Vector2(600, 1000);
        w.h.PointerMove(at);
        w.h.PointerDown(at);
        w.h.PointerUp(at);
        w.h.Step();

        Assert.True(effect.animator.normalizedTime < before, $"{effect.animator.normalizedTime} < {before}");
        Assert.Equal(effect.mousePos.X, effect.transform.position.X);
        Assert.True(effect.transform.position.Y > 0);
    }
}
