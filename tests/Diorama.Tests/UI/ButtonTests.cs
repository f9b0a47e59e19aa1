using System.Numerics;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.UI;

public class ButtonTests
{
    private static readonly Vector2 s_centre = new(360, 640);

    private sealed class Listener : Script
    {
        public int heard;
        public string? text;
        public void Hear() => heard++;
        public void Take(string value) => text = value;
    }

    private static (UiScene scene, Button button, Listener listener) Scene()
    {
        var scene = new UiScene();
        var canvas = scene.AddCanvas("Canvas");
        var button = scene.AddImage("Button", canvas, new Vector2(200, 100)).sceneObject.AddComponent<Button>();
        var listener = new SceneObject(scene.game, "Listener").AddComponent<Listener>();
        return (scene, button, listener);
    }

    [Fact]
    public void A_failing_listener_of_no_component_is_logged_in_the_buttons_game_and_the_rest_still_run()
    {
        var (scene, button, listener) = Scene();
        using var _ = scene;
        button.onClick.AddListener(() => throw new InvalidOperationException("lambda broke"));
        button.onClick.AddListener(listener.Hear);
        scene.harness.Tap(s_centre);
        Assert.Equal(1, listener.heard);
        Assert.Contains(scene.harness.log.errors, e => e.message.Contains("lambda broke"));
    }

    // A button's listener added twice is one listener.
    [Fact]
    public void A_listener_added_twice_runs_once()
    {
        var (scene, button, listener) = Scene();
        using var _ = scene;
        button.onClick.AddListener(listener.Hear);
        button.onClick.AddListener(listener.Hear);
        Assert.Equal(1, button.onClick.listenerCount);
        scene.harness.Tap(s_centre);
        Assert.Equal(1, listener.heard);
    }

    [Fact]
    public void Removing_a_recreated_delegate_of_the_same_method_and_object_removes_the_listener()
    {
        var (scene, button, listener) = Scene();
        using var _ = scene;
        var other = new SceneObject(scene.game, "Other").AddComponent<Listener>();
        button.onClick.AddListener(listener.Hear);
        button.onClick.AddListener(other.Hear);
        button.onClick.RemoveListener(new Action(listener.Hear));
        scene.harness.Tap(s_centre);
        Assert.Equal((0, 1), (listener.heard, other.heard));
    }

    [Fact]
    public void Authored_listeners_call_an_operation_by_name_with_an_optional_text_argument()
    {
        var (scene, button, listener) = Scene();
        using var _ = scene;
        button.onClick.persistentCalls.Add(new PersistentCall { target = listener.sceneObject, method = "Hear" });
        button.onClick.persistentCalls.Add(new PersistentCall { target = listener.sceneObject, method = "Take", arg = "1-2" });
        scene.harness.Tap(s_centre);
        Assert.Equal((1, "1-2"), (listener.heard, listener.text));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void Only_an_enabled_interactable_button_clicks(bool interactable, bool enabled, int expected)
    {
        var (scene, button, listener) = Scene();
        using var _ = scene;
        button.onClick.AddListener(listener.Hear);
        button.interactable = interactable;
        button.enabled = enabled;
        scene.harness.Tap(s_centre);
        Assert.Equal(expected, listener.heard);
    }

    [Fact]
    public void The_target_graphic_is_tinted_by_state()
    {
        var (scene, button, _) = Scene();
        using var _s = scene;
        byte Red()
        {
            scene.drawing.BuildFrame();
            return scene.drawing.frame.vertices[0].r;
        }
        button.colors.pressedColor = new Color(0.5f, 0.5f, 0.5f);
        Assert.Equal(255, Red());
        scene.harness.PointerMove(s_centre);
        scene.harness.PointerDown(s_centre);
        scene.harness.Step();
        Assert.Equal(128, Red());
        scene.harness.PointerUp(s_centre);
        scene.harness.Step();
        Assert.Equal(245, Red());
    }
}
