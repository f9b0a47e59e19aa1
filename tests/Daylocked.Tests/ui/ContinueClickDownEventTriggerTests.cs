using System.Numerics;
using Diorama;

namespace Daylocked.Tests.ui;

public sealed class ContinueClickDownEventTriggerTests
{
    private static readonly Vector2 s_centre = new(360, 640);

    private static ContinueClickDownEventTrigger Trigger(UiTree t) =>
        t.Element("Arrow", new Vector2(100, 100)).AddComponent<Image>().sceneObject.AddComponent<ContinueClickDownEventTrigger>();

    [Fact]
    public void A_short_press_does_not_repeat_and_counts_as_a_tap()
    {
        using var t = new UiTree();
        var trigger = Trigger(t);
        int repeats = 0, taps = 0;
        trigger.onContinuePress.AddListener(() => repeats++);
        trigger.onClick.AddListener(() => taps++);

        t.harness.PointerDown(s_centre);
        t.harness.Step();
        t.harness.StepSeconds(0.05f);
        t.harness.PointerUp(s_centre);
        t.harness.Step(3);

        Assert.Equal(0, repeats);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_held_press_repeats_in_every_frame_after_the_threshold_and_stops_on_release()
    {
        using var t = new UiTree();
        var trigger = Trigger(t);
        var fired = new List<float>();
        int taps = 0;
        trigger.onContinuePress.AddListener(() => fired.Add(t.game.time.time));
        trigger.onClick.AddListener(() => taps++);

        t.harness.PointerDown(s_centre);
        t.harness.Step();
        float start = trigger.timePressStarted;
        t.harness.StepSeconds(0.5f);
        t.harness.PointerUp(s_centre);
        t.harness.Step();
        int atRelease = fired.Count;
        t.harness.Step(5);

        float step = (float)t.harness.backend.frameStep;
        Assert.NotEmpty(fired);
        Assert.True(fired[0] - start > 0.1f);
        Assert.True(fired[0] - step - start <= 0.1f + 1e-4f);
        Assert.Equal((int)MathF.Round((fired[^1] - fired[0]) / step) + 1, fired.Count);
        Assert.InRange(fired[^1] - start, 0.45f, 0.55f);
        Assert.Equal(atRelease, fired.Count);
        Assert.Equal(0, taps);
    }
}
