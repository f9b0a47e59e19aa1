using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.core;

public sealed class ScreenMgrTests
{
    [Theory]
    // A wide screen on a landscape reference keeping height: the height would leave the width short, so width.
    [InlineData(1920f, 1080f, 1280f, 720f, ScreenAdaptationEnum.FixHeight, 0f, 2f / 3f, 11.3778f)]
    // A square screen on a portrait reference: the height fits, camera size is the reference height over 200.
    [InlineData(1000f, 1000f, 720f, 1280f, ScreenAdaptationEnum.FixHeight, 1f, 1.28f, 6.4f)]
    // The game's own window: exactly the reference aspect matches height.
    [InlineData(720f, 1280f, 720f, 1280f, ScreenAdaptationEnum.FixHeight, 1f, 1f, 6.4f)]
    // Keeping width on a tall phone: 720 / (19.5/9) is short of 1280, so width.
    [InlineData(1080f, 2340f, 720f, 1280f, ScreenAdaptationEnum.FixWidth, 0f, 720f / 1080f, 7.8f)]
    // Keeping width, a landscape reference on a square screen is wider than tall, so height.
    [InlineData(1000f, 1000f, 1280f, 720f, ScreenAdaptationEnum.FixWidth, 1f, 0.72f, 3.6f)]
    public void The_match_scale_and_camera_size_follow_the_screen_and_reference(
        float w, float h, float rx, float ry, ScreenAdaptationEnum mode, float match, float uiScale, float cameraSize)
    {
        var result = ScreenMgr.Adapt(w, h, rx, ry, mode);

        Assert.Equal(match, result.Match);
        Assert.Equal(uiScale, result.UIScale, 4);
        Assert.Equal(cameraSize, result.CameraSize, 3);
    }

    [Fact]
    public void The_scene_canvas_is_adapted_at_start_and_measured_after_the_first_frame()
    {
        using var w = new GameWorld();
        Assert.NotNull(w.h.LoadScene(TestDay.GameScene));
        var screen = ScreenMgr.Instance;
        Assert.Equal(0f, screen.CanvasWidth);

        w.h.Step();

        Assert.Equal(1f, screen.GetMatchWidthOrHeight());
        Assert.Equal(1f, screen.UIScale);
        Assert.Equal(6.4f, Camera.Main(w.game)!.orthographicSize, 3);
        Assert.Equal(720f, screen.CanvasWidth, 1);
    }

    [Fact]
    public void A_canvas_without_a_scaler_is_logged_and_left_alone()
    {
        using var w = new GameWorld();
        var canvas = new SceneObject(w.game, "Bare");
        canvas.AddComponent<Canvas>();
        var screen = canvas.AddComponent<ScreenMgr>();

        Assert.Equal(1f, screen.UIScale);
        Assert.Contains(w.h.log.errors, e => e.message.Contains("no canvas scaler", StringComparison.Ordinal));
    }

    [Fact]
    public void One_made_on_demand_without_a_canvas_keeps_the_scale_at_one_quietly()
    {
        using var w = new GameWorld();

        Assert.Equal(1f, ScreenMgr.Instance.UIScale);
        Assert.Empty(w.h.log.errors);
    }
}
