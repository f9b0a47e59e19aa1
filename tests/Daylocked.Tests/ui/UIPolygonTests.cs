using System.Numerics;
using Diorama;

namespace Daylocked.Tests.ui;

public sealed class UIPolygonTests
{
    // A triangle pointing right, symmetric about the element's horizontal middle line.
    private static readonly Vector2[] s_arrow = [new(-50, -50), new(-50, 50), new(50, 0)];

    private static UIPolygon Arrow(UiTree t)
    {
        var obj = t.Element("Arrow", new Vector2(100, 100));
        obj.AddComponent<PolygonCollider2D>().SetPath(0, s_arrow);
        return obj.AddComponent<UIPolygon>();
    }

    [Theory]
    [InlineData(-20f, 0f, true)]
    [InlineData(30f, 0f, true)]
    [InlineData(-40f, 40f, true)]
    [InlineData(40f, 20f, false)]
    [InlineData(45f, 45f, false)]
    [InlineData(-60f, 0f, false)]
    public void A_point_hits_exactly_when_it_lies_inside_the_polygon(float dx, float dy, bool hit)
    {
        using var t = new UiTree();
        var area = Arrow(t);

        Assert.Equal(hit, area.Raycast(new Vector2(360 + dx, 640 + dy), null));
    }

    [Fact]
    public void Without_a_polygon_nothing_hits()
    {
        using var t = new UiTree();
        var area = t.Element("Bare", new Vector2(100, 100)).AddComponent<UIPolygon>();

        Assert.False(area.Raycast(new Vector2(360, 640), null));
        Assert.Null(area.polygon);
    }

    [Fact]
    public void It_draws_nothing_and_takes_taps_only_inside_the_shape()
    {
        using var t = new UiTree();
        var area = Arrow(t);
        int clicks = 0;
        area.sceneObject.AddComponent<Button>().onClick.AddListener(() => clicks++);

        DrawingSystem.Of(t.game).BuildFrame();
        Assert.Equal(0, DrawingSystem.Of(t.game).frame.quadCount);

        t.harness.Tap(new Vector2(355, 640));
        t.harness.Tap(new Vector2(405, 685));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Through_a_camera_the_world_point_under_the_tap_is_tested()
    {
        using var t = new UiTree();
        var cameraObj = new SceneObject(t.game, "Main Camera") { tag = Camera.mainCameraTag };
        cameraObj.transform.position = new Vector3(0f, 0f, -10f);
        var camera = cameraObj.AddComponent<Camera>();
        camera.orthographicSize = 6.4f;
        t.canvas.renderMode = RenderMode.ScreenSpaceCamera;
        t.canvas.worldCamera = camera;
        Canvas.ForceUpdateCanvases(t.game);
        var area = Arrow(t);

        Assert.True(area.Raycast(new Vector2(340, 640), camera));
        Assert.False(area.Raycast(new Vector2(405, 685), camera));
        Assert.True(area.polygon!.OverlapPoint(new Vector2(-0.2f, 0f)));
    }
}
