using System.Numerics;
using Diorama;

namespace Daylocked.Tests.ui;

public sealed class LongPressOrClickEventTriggerTests
{
    private static readonly Vector2 s_centre = new(360, 640);

    [Theory]
    [InlineData(0.5f, 0, 1)]
    [InlineData(1.5f, 1, 0)]
    public void A_short_press_clicks_and_a_long_one_fires_the_long_press_once_without_a_click(float seconds, int longPresses, int clicks)
    {
        using var t = new UiTree();
        var trigger = t.Element("Hint", new Vector2(100, 100)).AddComponent<Image>().sceneObject.AddComponent<LongPressOrClickEventTrigger>();
        int longs = 0, taps = 0;
        trigger.onLongPress.AddListener(() => longs++);
        trigger.onClick.AddListener(() => taps++);

        t.harness.PointerDown(s_centre);
        t.harness.Step();
        t.harness.StepSeconds(seconds);
        t.harness.PointerUp(s_centre);
        t.harness.Step(3);

        Assert.Equal(longPresses, longs);
        Assert.Equal(clicks, taps);
    }

    [Fact]
    public void Leaving_the_element_ends_the_press()
    {
        using var t = new UiTree();
        var trigger = t.Element("Hint", new Vector2(100, 100)).AddComponent<Image>().sceneObject.AddComponent<LongPressOrClickEventTrigger>();
        int longs = 0;
        trigger.onLongPress.AddListener(() => longs++);

        t.harness.PointerDown(s_centre);
        t.harness.Step();
        t.harness.PointerMove(new Vector2(100, 100));
        t.harness.StepSeconds(1.5f);

        Assert.Equal(0, longs);
        Assert.False(trigger.isPointerDown);
    }
}
