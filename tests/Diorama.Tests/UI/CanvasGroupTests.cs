using System.Numerics;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.UI;

public class CanvasGroupTests
{
    private static readonly Vector2 s_centre = new(360, 640);

    private static byte DrawnAlpha(UiScene scene, string texture)
    {
        scene.drawing.BuildFrame();
        var frame = scene.drawing.frame;
        foreach (var batch in frame.batches)
            if (batch.texture?.name == texture) return frame.vertices[batch.firstVertex].a;
        return 0;
    }

    [Theory]
    [InlineData(0.5f, 0.5f, false, 64)]
    [InlineData(0.5f, 1f, false, 128)]
    [InlineData(0.5f, 0.5f, true, 128)]
    [InlineData(0f, 1f, false, 0)]
    public void Alpha_multiplies_down_the_tree_unless_a_group_ignores_its_parents(float outer, float inner, bool ignoreParents, byte expected)
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas("Canvas");
        var panel = scene.AddElement("Panel", canvas, new Vector2(400, 400));
        panel.AddComponent<CanvasGroup>().alpha = outer;
        var box = scene.AddElement("Box", panel.transform, new Vector2(200, 200));
        var group = box.AddComponent<CanvasGroup>();
        group.alpha = inner;
        group.ignoreParentGroups = ignoreParents;
        scene.AddImage("Picture", box.transform, new Vector2(100, 100), texture: UiScene.Texture("picture"));
        Assert.Equal(expected, DrawnAlpha(scene, "picture"));
    }

    [Fact]
    public void A_disabled_group_has_no_effect()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas("Canvas");
        var image = scene.AddImage("Picture", canvas, new Vector2(100, 100), texture: UiScene.Texture("picture"));
        var group = image.sceneObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.enabled = false;
        Assert.Equal(255, DrawnAlpha(scene, "picture"));
    }

    // A tap on a group whose blocksRaycasts is off reaches what lies below it.
    [Theory]
    [InlineData(true, "Cover:click")]
    [InlineData(false, "Below:click")]
    public void A_group_that_does_not_block_raycasts_lets_taps_through(bool blocks, string expected)
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas("Canvas");
        var events = new List<string>();
        var below = scene.AddImage("Below", canvas, new Vector2(200, 200));
        below.sceneObject.AddComponent<PointerRecorder>().events = events;
        var panel = scene.AddElement("Panel", canvas, new Vector2(400, 400));
        panel.AddComponent<CanvasGroup>().blocksRaycasts = blocks;
        var cover = scene.AddImage("Cover", panel.transform, new Vector2(300, 300));
        cover.sceneObject.AddComponent<PointerRecorder>().events = events;
        scene.harness.Tap(s_centre);
        Assert.Contains(expected, events);
        Assert.Single(events, e => e.EndsWith(":click"));
    }

    [Fact]
    public void A_group_that_is_not_interactable_stops_its_buttons_and_shows_them_disabled()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas("Canvas");
        var panel = scene.AddElement("Panel", canvas, new Vector2(400, 400));
        var group = panel.AddComponent<CanvasGroup>();
        var image = scene.AddImage("Button", panel.transform, new Vector2(200, 100), texture: UiScene.Texture("button"));
        var button = image.sceneObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        group.interactable = false;
        scene.harness.Tap(s_centre);
        Assert.Equal(0, clicks);
        Assert.Equal(128, DrawnAlpha(scene, "button"));
        group.interactable = true;
        scene.harness.Tap(s_centre);
        Assert.Equal(1, clicks);
    }
}
