using System.Numerics;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.UI;

public class SliderTests
{
    private static (UiScene scene, Slider slider, List<float> heard) Scene(float min = 0f, float max = 1f, bool whole = false)
    {
        var scene = new UiScene();
        var canvas = scene.AddCanvas("Canvas");
        var track = scene.AddImage("Slider", canvas, new Vector2(400, 40));
        var area = scene.AddElement("Handle Slide Area", track, Vector2.Zero);
        var areaRect = (RectTransform)area.transform;
        areaRect.anchorMin = Vector2.Zero;
        areaRect.anchorMax = Vector2.One;
        var handle = (RectTransform)scene.AddImage("Handle", areaRect, new Vector2(20, 0)).transform;
        handle.anchorMin = new Vector2(0.5f, 0f);
        handle.anchorMax = new Vector2(0.5f, 1f);
        var slider = track.sceneObject.AddComponent<Slider>();
        slider.handleRect = handle;
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);
        return (scene, slider, heard);
    }

    [Theory]
    [InlineData(0f, 10f, false, 3.3f, 3.3f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -1f, 0f)]
    [InlineData(2f, 4f, false, 3f, 3f)]
    public void The_value_stays_in_range_and_whole_when_asked(float min, float max, bool whole, float set, float expected)
    {
        var (scene, slider, _) = Scene(min, max, whole);
        using var _s = scene;
        slider.value = set;
        Assert.Equal(expected, slider.value, 4);
    }

    [Fact]
    public void Value_changes_are_heard_once_each_and_not_when_nothing_changes()
    {
        var (scene, slider, heard) = Scene(0f, 10f, whole: true);
        using var _s = scene;
        slider.value = 4f;
        slider.value = 4.2f;
        slider.value = 7f;
        slider.SetValueWithoutNotify(9f);
        Assert.Equal([4f, 7f], heard);
        Assert.Equal(0.9f, slider.normalizedValue, 4);
    }

    [Fact]
    public void Narrowing_the_range_keeps_the_value_read_inside_it()
    {
        var (scene, slider, _) = Scene(0f, 10f);
        using var _s = scene;
        slider.value = 8f;
        slider.maxValue = 5f;
        Assert.Equal(5f, slider.value);
    }

    [Fact]
    public void A_press_on_the_track_jumps_there_and_a_drag_follows_the_pointer()
    {
        var (scene, slider, heard) = Scene(0f, 100f, whole: true);
        using var _s = scene;
        // The handle area spans x 160..560 on screen: 400 pixels for 100 steps.
        scene.harness.Tap(new Vector2(460, 640));
        Assert.Equal(75f, slider.value);
        scene.harness.Drag(new Vector2(460, 640), new Vector2(260, 640), frames: 4);
        Assert.Equal(25f, slider.value);
        Assert.Equal(75f, heard[0]);
        Assert.Equal(25f, heard[^1]);
        var handle = slider.handleRect!;
        Assert.Equal(0.25f, handle.anchorMin.X, 4);
    }

    [Fact]
    public void Grabbing_the_handle_keeps_the_grip_instead_of_jumping()
    {
        var (scene, slider, _) = Scene(0f, 100f);
        using var _s = scene;
        slider.value = 50f;
        // The handle is 20 wide at x 350..370; grab it 8 pixels right of its centre.
        scene.harness.Drag(new Vector2(368, 640), new Vector2(408, 640), frames: 2);
        Assert.Equal(60f, slider.value, 3);
    }

    [Fact]
    public void A_right_to_left_slider_counts_from_the_right()
    {
        var (scene, slider, _) = Scene(0f, 100f, whole: true);
        using var _s = scene;
        slider.direction = SliderDirection.RightToLeft;
        scene.harness.Tap(new Vector2(460, 640));
        Assert.Equal(25f, slider.value);
    }
}
