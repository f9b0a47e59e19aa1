using System.Numerics;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Drawing;

public class CameraTests
{
    [Theory]
    [InlineData(0f, 0f, 360f, 640f)]
    [InlineData(3.6f, 6.4f, 720f, 1280f)]
    [InlineData(-3.6f, -6.4f, 0f, 0f)]
    [InlineData(1f, -1f, 460f, 540f)]
    public void World_points_map_to_screen_pixels_from_the_bottom_left(float x, float y, float sx, float sy)
    {
        using var scene = new UiScene();
        var camera = scene.AddCamera(6.4f);
        var screen = camera.WorldToScreenPoint(new Vector3(x, y, 0));
        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        Assert.Equal(10f, screen.Z, 4);
        var back = camera.ScreenToWorldPoint(new Vector3(sx, sy, 10f));
        Assert.Equal(new Vector3(x, y, 0), new Vector3(MathF.Round(back.X, 4), MathF.Round(back.Y, 4), MathF.Round(back.Z, 4)));
    }

    [Fact]
    public void Moving_the_camera_moves_the_world_the_other_way_on_screen()
    {
        using var scene = new UiScene();
        var camera = scene.AddCamera(6.4f, x: 3.75f);
        Assert.Equal(360f - 375f, camera.WorldToScreenPoint(Vector3.Zero).X, 3);
    }

    [Fact]
    public void The_main_camera_is_the_one_tagged_so()
    {
        using var scene = new UiScene();
        var other = new SceneObject(scene.game, "Other").AddComponent<Camera>();
        var main = scene.AddCamera();
        Assert.Same(main, Camera.Main(scene.game));
        main.enabled = false;
        Assert.Same(other, Camera.Main(scene.game));
    }
}
