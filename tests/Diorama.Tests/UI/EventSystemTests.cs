using System.Numerics;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.UI;

public class EventSystemTests
{
    private static readonly Vector2 s_centre = new(360, 640);

    private sealed class FakeColliders(SceneObject? hit) : IColliderRaycaster
    {
        public int asked;

        public SceneObject? Raycast(Vector2 screenPoint, Camera camera, out Vector3 worldPoint)
        {
            asked++;
            worldPoint = camera.ScreenToWorldPoint(new Vector3(screenPoint, 10f));
            return hit;
        }
    }

    private static (UiScene scene, List<string> events, Canvas canvas) Scene()
    {
        var scene = new UiScene();
        var canvas = scene.AddCanvas("Canvas");
        return (scene, [], canvas);
    }

    private static Image Recorded(UiScene scene, List<string> events, string name, Component parent, Vector2 size, Vector2 position = default)
    {
        var image = scene.AddImage(name, parent, size, position);
        image.sceneObject.AddComponent<PointerRecorder>().events = events;
        return image;
    }

    [Fact]
    public void A_click_is_enter_down_up_click_and_moving_away_is_exit()
    {
        var (scene, events, canvas) = Scene();
        using var _ = scene;
        Recorded(scene, events, "Button", canvas, new Vector2(100, 100));
        scene.harness.Tap(s_centre);
        scene.harness.PointerMove(new Vector2(10, 10));
        scene.harness.Step();
        Assert.Equal(["Button:enter", "Button:down", "Button:up", "Button:click", "Button:exit"], events);
    }

    [Fact]
    public void Releasing_over_another_element_sends_up_to_the_pressed_one_and_no_click()
    {
        var (scene, events, canvas) = Scene();
        using var _ = scene;
        Recorded(scene, events, "A", canvas, new Vector2(100, 100), new Vector2(-200, 0));
        Recorded(scene, events, "B", canvas, new Vector2(100, 100), new Vector2(200, 0));
        var b = s_centre + new Vector2(200, 0);
        scene.harness.PointerMove(s_centre - new Vector2(200, 0));
        scene.harness.PointerDown(s_centre - new Vector2(200, 0));
        scene.harness.Step();
        scene.harness.PointerMove(b);
        scene.harness.PointerUp(b);
        scene.harness.Step();
        Assert.DoesNotContain(events, e => e.EndsWith(":click"));
        Assert.Contains("A:up", events);
        Assert.Equal(events.IndexOf("A:exit") + 1, events.IndexOf("B:enter"));
    }

    [Fact]
    public void A_drag_is_down_begin_drag_drags_up_drop_end_drag()
    {
        var (scene, events, canvas) = Scene();
        using var _ = scene;
        Recorded(scene, events, "Item", canvas, new Vector2(100, 100), new Vector2(-200, 0));
        Recorded(scene, events, "Target", canvas, new Vector2(100, 100), new Vector2(200, 0));
        scene.harness.Drag(s_centre - new Vector2(200, 0), s_centre + new Vector2(200, 0), frames: 4);
        var item = events.FindAll(e => e.StartsWith("Item:") && e != "Item:enter" && e != "Item:exit");
        Assert.Equal(["Item:down", "Item:begin-drag", "Item:drag", "Item:drag", "Item:drag", "Item:drag", "Item:up", "Item:end-drag"], item);
        Assert.Contains("Target:drop", events);
        Assert.True(events.IndexOf("Target:drop") < events.IndexOf("Item:end-drag"));
        Assert.DoesNotContain(events, e => e.EndsWith(":click"));
    }

    [Fact]
    public void Moving_less_than_the_threshold_is_still_a_click()
    {
        var (scene, events, canvas) = Scene();
        using var _ = scene;
        Recorded(scene, events, "Item", canvas, new Vector2(100, 100));
        scene.harness.Drag(s_centre, s_centre + new Vector2(5, 0), frames: 2);
        Assert.DoesNotContain("Item:begin-drag", events);
        Assert.Contains("Item:click", events);
    }

    [Fact]
    public void A_drag_that_begins_on_a_parent_takes_the_press_from_the_child()
    {
        var (scene, events, canvas) = Scene();
        using var _ = scene;
        var strip = scene.AddElement("Strip", canvas, new Vector2(600, 200));
        strip.AddComponent<DragOnly>().events = events;
        var card = scene.AddImage("Card", strip.transform, new Vector2(100, 100));
        var button = card.sceneObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        scene.harness.Drag(s_centre, s_centre + new Vector2(100, 0), frames: 3);
        Assert.Equal(0, clicks);
        Assert.Equal(["Strip:begin-drag", "Strip:drag", "Strip:drag", "Strip:drag", "Strip:end-drag"], events);
        Assert.False(button.isPressed);
    }

    private sealed class DragOnly : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> events = [];
        public void OnBeginDrag(PointerEventData eventData) => events.Add(name + ":begin-drag");
        public void OnDrag(PointerEventData eventData) => events.Add(name + ":drag");
        public void OnEndDrag(PointerEventData eventData) => events.Add(name + ":end-drag");
    }

    [Fact]
    public void Events_go_to_the_first_handler_up_the_hierarchy()
    {
        var (scene, events, canvas) = Scene();
        using var _ = scene;
        var parent = Recorded(scene, events, "Parent", canvas, new Vector2(300, 300));
        scene.AddImage("Label", parent, new Vector2(100, 100));
        scene.harness.Tap(s_centre);
        Assert.Equal(["Parent:enter", "Parent:down", "Parent:up", "Parent:click"], events);
        Assert.Equal("Parent", scene.events.currentSelectedGameObject?.name);
    }

    [Fact]
    public void Moving_between_a_handlers_children_does_not_leave_it()
    {
        var (scene, events, canvas) = Scene();
        using var _ = scene;
        var parent = Recorded(scene, events, "Parent", canvas, new Vector2(400, 200));
        scene.AddImage("Left", parent, new Vector2(100, 100), new Vector2(-100, 0));
        scene.AddImage("Right", parent, new Vector2(100, 100), new Vector2(100, 0));
        scene.harness.PointerMove(s_centre - new Vector2(100, 0));
        scene.harness.Step();
        scene.harness.PointerMove(s_centre + new Vector2(100, 0));
        scene.harness.Step();
        Assert.Equal(["Parent:enter"], events);
    }

    [Fact]
    public void The_topmost_raycast_target_wins_and_elements_that_are_not_targets_are_skipped()
    {
        var (scene, events, canvas) = Scene();
        using var _ = scene;
        Recorded(scene, events, "Bottom", canvas, new Vector2(200, 200));
        Recorded(scene, events, "Middle", canvas, new Vector2(200, 200));
        Recorded(scene, events, "Top", canvas, new Vector2(200, 200)).raycastTarget = false;
        Assert.Equal("Middle", scene.events.Raycast(s_centre).sceneObject?.name);
        Assert.Equal(RaycastHitKind.Interface, scene.events.Raycast(s_centre).kind);
        Assert.Equal(RaycastHitKind.None, scene.events.Raycast(new Vector2(10, 10)).kind);
    }

    [Fact]
    public void An_overlay_canvas_is_hit_before_a_camera_canvas_drawn_later()
    {
        using var scene = new UiScene();
        var camera = scene.AddCamera();
        var world = scene.AddCanvas("World", RenderMode.ScreenSpaceCamera, camera, order: 50, reference: new Vector2(720, 1280), match: 1f);
        scene.AddImage("WorldButton", world, new Vector2(300, 300));
        var overlay = scene.AddCanvas("Overlay", order: -5);
        scene.AddImage("OverlayButton", overlay, new Vector2(100, 100));
        Assert.Equal("OverlayButton", scene.events.Raycast(s_centre).sceneObject?.name);
        Assert.Equal("WorldButton", scene.events.Raycast(s_centre + new Vector2(120, 0)).sceneObject?.name);
    }

    [Fact]
    public void Without_an_interface_element_the_front_most_collider_takes_the_pointer()
    {
        using var scene = new UiScene();
        scene.AddCamera();
        var events = new List<string>();
        var door = new SceneObject(scene.game, "Door");
        door.AddComponent<PointerRecorder>().events = events;
        var colliders = new FakeColliders(door);
        scene.events.colliderRaycaster = colliders;
        var canvas = scene.AddCanvas("Canvas");
        scene.AddImage("Bar", canvas, new Vector2(720, 100), new Vector2(0, -590));

        var hit = scene.events.Raycast(s_centre);
        Assert.Equal(RaycastHitKind.Collider, hit.kind);
        Assert.Equal(0f, hit.worldPosition.X, 4);
        scene.harness.Tap(s_centre);
        Assert.Contains("Door:click", events);
        Assert.Equal(RaycastHitKind.Interface, scene.events.Raycast(new Vector2(360, 10)).kind);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_frame_goes_on()
    {
        var (scene, events, canvas) = Scene();
        using var _ = scene;
        var image = Recorded(scene, events, "Button", canvas, new Vector2(100, 100));
        image.sceneObject.AddComponent<Button>().onClick.AddListener(() => throw new InvalidOperationException("boom"));
        scene.harness.Tap(s_centre);
        Assert.Contains("Button:click", events);
        Assert.True(scene.harness.log.Contains("boom", LogLevel.Error));
    }

    [Fact]
    public void A_press_on_nothing_clears_the_selection()
    {
        var (scene, events, canvas) = Scene();
        using var _ = scene;
        Recorded(scene, events, "More3", canvas, new Vector2(100, 100));
        scene.harness.Tap(s_centre);
        Assert.Equal("More3", scene.events.currentSelectedGameObject?.name);
        scene.harness.Tap(new Vector2(5, 5));
        Assert.Null(scene.events.currentSelectedGameObject);
    }

    private sealed class ObjectLog : Script
    {
        public List<string> journal = [];
        protected override void OnObjectClick() => journal.Add(name + " object-click");
    }

    [Theory]
    [InlineData(false, "Door:click,Door object-click")]
    [InlineData(true, "")]
    public void The_game_colliders_take_taps_the_interface_does_not_catch(bool covered, string expected)
    {
        using var scene = new UiScene();
        scene.AddCamera();
        var events = new List<string>();
        var door = new SceneObject(scene.game, "Door");
        door.transform.position = new Vector3(1f, 0f, 0f);
        door.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        door.AddComponent<PointerRecorder>().events = events;
        door.AddComponent<ObjectLog>().journal = events;
        if (covered) scene.AddImage("Mask", scene.AddCanvas("Canvas"), new Vector2(720, 1280));
        scene.harness.Tap(s_centre + new Vector2(100, 0));
        Assert.Equal(expected, string.Join(",", events.FindAll(e => e.Contains("click"))));
    }
}
