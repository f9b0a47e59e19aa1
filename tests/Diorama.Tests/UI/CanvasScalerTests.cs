using System.Numerics;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.UI;

public class CanvasScalerTests
{
    [Theory]
    [InlineData(720, 1280, 0f, 1f)]
    [InlineData(960, 1280, 0f, 1.3333334f)]
    [InlineData(960, 1280, 1f, 1f)]
    [InlineData(1080, 1920, 0.5f, 1.5f)]
    [InlineData(1920, 1080, 0.5f, 1.5f)] // halfway in log space: the geometric mean of 2.667 and 0.844
    [InlineData(360, 1280, 0f, 0.5f)]
    public void Match_blends_width_and_height_logarithmically(int width, int height, float match, float expected)
    {
        var scaler = new CanvasScaler { uiScaleMode = ScaleMode.ScaleWithScreenSize, referenceResolution = new Vector2(720, 1280), matchWidthOrHeight = match };
        Assert.Equal(expected, scaler.ComputeScaleFactor(width, height), 4);
    }

    [Theory]
    [InlineData(ScreenMatchMode.Expand, 0.75f)]
    [InlineData(ScreenMatchMode.Shrink, 1f)]
    public void Expand_keeps_the_reference_visible_and_shrink_crops_it(ScreenMatchMode mode, float expected)
    {
        var scaler = new CanvasScaler { uiScaleMode = ScaleMode.ScaleWithScreenSize, referenceResolution = new Vector2(720, 1280), screenMatchMode = mode };
        Assert.Equal(expected, scaler.ComputeScaleFactor(540, 1280), 4);
    }

    [Fact]
    public void Constant_pixel_size_uses_its_factor_whatever_the_screen() =>
        Assert.Equal(2f, new CanvasScaler { scaleFactor = 2f }.ComputeScaleFactor(123, 456));

    // A 9:16 and a 3:4 window lay the 720 × 1280 reference out as the match says.
    [Theory]
    [InlineData(720, 1280, 0f, 720f, 1280f)]
    [InlineData(720, 1280, 1f, 720f, 1280f)]
    [InlineData(960, 1280, 1f, 960f, 1280f)]
    [InlineData(960, 1280, 0f, 720f, 960f)]
    [InlineData(1080, 1920, 1f, 720f, 1280f)]
    public void The_canvas_rectangle_is_the_screen_in_reference_units(int width, int height, float match, float canvasWidth, float canvasHeight)
    {
        using var scene = new UiScene(width, height);
        var canvas = scene.AddCanvas("Canvas", reference: new Vector2(720, 1280), match: match);
        var rect = (RectTransform)canvas.transform;
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), rect.size);
        Assert.Equal(width / canvasWidth, canvas.scaleFactor, 4);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(960, 1280)]
    public void A_corner_anchored_element_sits_in_the_screen_corner(int width, int height)
    {
        using var scene = new UiScene(width, height);
        var canvas = scene.AddCanvas("Canvas", reference: new Vector2(720, 1280), match: 1f);
        var corner = (RectTransform)scene.AddElement("Corner", canvas, new Vector2(100, 50)).transform;
        corner.anchorMin = corner.anchorMax = new Vector2(1, 1);
        corner.pivot = new Vector2(1, 1);
        corner.anchoredPosition = Vector2.Zero;
        Span<Vector3> corners = stackalloc Vector3[4];
        corner.GetWorldCorners(corners);
        Assert.Equal(width, corners[2].X, 3);
        Assert.Equal(height, corners[2].Y, 3);
        Assert.Equal(width - 100 * canvas.scaleFactor, corners[0].X, 3);
    }

    [Fact]
    public void A_camera_canvas_fills_the_view_so_its_elements_have_world_positions()
    {
        using var scene = new UiScene();
        var camera = scene.AddCamera(orthographicSize: 6.4f, x: -3.75f);
        var canvas = scene.AddCanvas("UICanvas", RenderMode.ScreenSpaceCamera, camera, reference: new Vector2(720, 1280), match: 1f);
        var right = scene.AddElement("Right", canvas, new Vector2(10, 10), new Vector2(360, 0));
        Assert.Equal(-3.75f + 3.6f, right.transform.position.X, 4);
        Assert.Equal(90f, right.transform.position.Z, 4);
        var screen = camera.WorldToScreenPoint(right.transform.position);
        Assert.Equal(new Vector2(720, 640), new Vector2(MathF.Round(screen.X, 3), MathF.Round(screen.Y, 3)));
    }

    [Fact]
    public void A_camera_canvas_without_a_camera_draws_as_an_overlay()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas("UICanvas", RenderMode.ScreenSpaceCamera, camera: null);
        Assert.Equal(new Vector3(360, 640, 0), canvas.transform.position);
        Assert.Null(canvas.eventCamera);
    }
}
