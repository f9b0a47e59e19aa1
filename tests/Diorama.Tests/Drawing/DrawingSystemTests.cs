using System.Numerics;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Drawing;

public class DrawingSystemTests
{
    private static (UiScene scene, Canvas canvas) CameraCanvasScene(int canvasOrder)
    {
        var scene = new UiScene();
        var camera = scene.AddCamera();
        var canvas = scene.AddCanvas("UICanvas", RenderMode.ScreenSpaceCamera, camera, order: canvasOrder, reference: new Vector2(720, 1280), match: 1f);
        scene.AddImage("Bar", canvas, new Vector2(720, 200), texture: UiScene.Texture("bar"));
        return (scene, canvas);
    }

    // A camera canvas sorts with the sprites: by order first, then by distance (the canvas plane is far away).
    [Theory]
    [InlineData(10, "bar,sprite")]
    [InlineData(0, "sprite,bar")]
    [InlineData(5, "bar,sprite")]
    public void A_camera_canvas_sorts_with_world_sprites(int spriteOrder, string expected)
    {
        var (scene, _) = CameraCanvasScene(canvasOrder: 5);
        using var _s = scene;
        scene.AddSprite("Picked", UiScene.Texture("sprite"), Vector3.Zero, spriteOrder);
        Assert.Equal(expected, string.Join(",", scene.DrawnTextures()));
    }

    [Fact]
    public void An_overlay_canvas_draws_over_everything_whatever_its_order()
    {
        var (scene, _) = CameraCanvasScene(canvasOrder: 5);
        using var _s = scene;
        scene.AddSprite("Top", UiScene.Texture("sprite"), Vector3.Zero, order: 1000);
        var overlay = scene.AddCanvas("Overlay", order: -100);
        scene.AddImage("Banner", overlay, new Vector2(100, 100), texture: UiScene.Texture("banner"));
        Assert.Equal("bar,sprite,banner", string.Join(",", scene.DrawnTextures()));
    }

    [Fact]
    public void Sprites_sort_by_layer_then_order_then_distance_then_hierarchy()
    {
        using var scene = new UiScene();
        scene.AddCamera();
        scene.drawing.sortingLayers.Set("Background", "Default", "Front");
        scene.AddSprite("a", UiScene.Texture("front-low"), Vector3.Zero, order: -50).sortingLayerName = "Front";
        scene.AddSprite("b", UiScene.Texture("order2"), Vector3.Zero, order: 2);
        scene.AddSprite("c", UiScene.Texture("near"), new Vector3(0, 0, -1), order: 1);
        scene.AddSprite("d", UiScene.Texture("far"), new Vector3(0, 0, 5), order: 1);
        scene.AddSprite("e", UiScene.Texture("first"), Vector3.Zero, order: 0);
        scene.AddSprite("f", UiScene.Texture("second"), Vector3.Zero, order: 0);
        scene.AddSprite("g", UiScene.Texture("back"), Vector3.Zero, order: 99).sortingLayerName = "Background";
        Assert.Equal("back,first,second,far,near,order2,front-low", string.Join(",", scene.DrawnTextures()));
    }

    [Fact]
    public void Changing_an_order_resorts_the_next_frame()
    {
        using var scene = new UiScene();
        scene.AddCamera();
        var a = scene.AddSprite("a", UiScene.Texture("a"), Vector3.Zero);
        scene.AddSprite("b", UiScene.Texture("b"), Vector3.Zero);
        Assert.Equal("a,b", string.Join(",", scene.DrawnTextures()));
        a.sortingOrder = 1;
        Assert.Equal("b,a", string.Join(",", scene.DrawnTextures()));
        a.enabled = false;
        Assert.Equal("b", string.Join(",", scene.DrawnTextures()));
    }

    [Fact]
    public void Interface_elements_draw_in_hierarchy_order_and_nested_override_canvases_on_their_own()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas("Canvas");
        var back = scene.AddImage("Back", canvas, new Vector2(100, 100), texture: UiScene.Texture("back"));
        scene.AddImage("Child", back, new Vector2(50, 50), texture: UiScene.Texture("child"));
        var lifted = scene.AddImage("Lifted", canvas, new Vector2(10, 10), texture: UiScene.Texture("lifted"));
        scene.AddImage("Front", canvas, new Vector2(100, 100), texture: UiScene.Texture("front"));
        Assert.Equal("back,child,lifted,front", string.Join(",", scene.DrawnTextures()));
        var nested = lifted.sceneObject.AddComponent<Canvas>();
        nested.overrideSorting = true;
        nested.sortingOrder = 1;
        Assert.Equal("back,child,front,lifted", string.Join(",", scene.DrawnTextures()));
    }

    [Fact]
    public void A_flipped_sprite_mirrors_its_corners_about_the_pivot()
    {
        using var scene = new UiScene();
        scene.AddCamera();
        var sprite = scene.AddSprite("s", UiScene.Texture("s", 100, 50), Vector3.Zero);
        scene.drawing.BuildFrame();
        var plain = scene.drawing.frame.vertices[0];
        sprite.flipX = true;
        scene.drawing.BuildFrame();
        var flipped = scene.drawing.frame.vertices[0];
        Assert.Equal(plain.uv, flipped.uv);
        Assert.Equal(360f - 50f, plain.position.X, 3);
        Assert.Equal(360f + 50f, flipped.position.X, 3);
    }

    [Fact]
    public void A_sprite_samples_its_atlas_rectangle_with_the_top_row_at_the_top()
    {
        using var scene = new UiScene();
        scene.AddCamera();
        var texture = UiScene.Texture("atlas", 64, 32);
        var renderer = scene.AddSprite("s", texture, Vector3.Zero);
        renderer.sprite = new Sprite("cell", texture, new Rect(16, 0, 32, 16), new Vector2(0.5f, 0.5f));
        scene.drawing.BuildFrame();
        var v = scene.drawing.frame.vertices;
        Assert.Equal(new Vector2(0.25f, 0.5f), v[0].uv); // bottom-left
        Assert.Equal(new Vector2(0.25f, 0f), v[1].uv); // top-left
        Assert.Equal(new Vector2(0.75f, 0f), v[2].uv); // top-right
        Assert.Equal(new Vector2(0.75f, 0.5f), v[3].uv); // bottom-right
    }

    [Fact]
    public void Sprites_wholly_off_screen_are_not_drawn()
    {
        using var scene = new UiScene();
        scene.AddCamera();
        scene.AddSprite("in", UiScene.Texture("in"), Vector3.Zero);
        scene.AddSprite("out", UiScene.Texture("out"), new Vector3(20, 0, 0));
        Assert.Equal("in", string.Join(",", scene.DrawnTextures()));
    }

    [Fact]
    public void An_unknown_sorting_layer_is_logged_once_and_drawn_on_default()
    {
        using var scene = new UiScene();
        scene.AddCamera();
        scene.AddSprite("s", UiScene.Texture("s"), Vector3.Zero).sortingLayerName = "Nowhere";
        scene.DrawnTextures();
        Assert.Equal("s", string.Join(",", scene.DrawnTextures()));
        Assert.Single(scene.harness.log.entries, e => e.message.Contains("unknown sorting layer \"Nowhere\""));
    }

    [Fact]
    public void Sorting_layers_without_default_get_it_at_the_back_and_drop_blanks_and_repeats()
    {
        using var scene = new UiScene();
        var layers = scene.drawing.sortingLayers;
        layers.Set("Front", "", "Top", "Front");
        Assert.Equal(["Default", "Front", "Top"], layers.names);
        Assert.Equal(0, layers.IndexOf("Default"));
    }
}
