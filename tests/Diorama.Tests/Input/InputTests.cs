using System.Numerics;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Input;

public sealed class InputTests
{
    [Fact]
    public void A_press_and_release_within_one_frame_count_as_both_and_clear_the_next_frame()
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        var input = h.game.input;
        h.backend.Queue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Space));
        h.backend.Queue(new InputEvent(InputEventKind.KeyUp, default, KeyCode.Space));
        h.PointerDown(new Vector2(10, 20));
        h.PointerUp(new Vector2(30, 40));
        h.Step();
        Assert.True(input.GetKeyDown(KeyCode.Space));
        Assert.True(input.GetKeyUp(KeyCode.Space));
        Assert.False(input.GetKey(KeyCode.Space));
        Assert.True(input.GetMouseButtonDown(0));
        Assert.True(input.GetMouseButtonUp(0));
        Assert.False(input.GetMouseButton(0));
        Assert.Equal(new Vector2(10, 20), input.pointerDownPosition);
        Assert.Equal(new Vector2(30, 40), input.pointerUpPosition);

        h.Step();
        Assert.False(input.GetKeyDown(KeyCode.Space) || input.GetKeyUp(KeyCode.Space));
        Assert.False(input.GetMouseButtonDown(0) || input.GetMouseButtonUp(0));
    }

    [Fact]
    public void A_key_held_down_presses_once_however_often_the_backend_repeats_it()
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        var input = h.game.input;
        h.backend.Queue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.A));
        h.Step();
        Assert.True(input.GetKeyDown(KeyCode.A));
        h.backend.Queue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.A));
        h.Step();
        Assert.False(input.GetKeyDown(KeyCode.A));
        Assert.True(input.GetKey(KeyCode.A));
    }
}
