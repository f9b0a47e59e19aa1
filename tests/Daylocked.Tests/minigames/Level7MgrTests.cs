using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.minigames;

public sealed class Level7MgrTests : IDisposable
{
    private readonly GameWorld w = new GameWorld().StartTestDay("Day1");

    public void Dispose() => w.Dispose();

    [Fact]
    public void The_days_canvas_takes_the_screens_match_and_renders_through_the_main_camera()
    {
        var host = new SceneObject(w.game, "Level7Canvas", rectTransform: true);
        var canvas = host.AddComponent<Canvas>();
        var scaler = host.AddComponent<CanvasScaler>();
        scaler.matchWidthOrHeight = 1f - ScreenMgr.Instance.GetMatchWidthOrHeight();
        host.AddComponent<Level7Mgr>().CanvasScaler = scaler;
        w.h.Step();

        Assert.Equal(ScreenMgr.Instance.GetMatchWidthOrHeight(), scaler.matchWidthOrHeight);
        Assert.NotNull(canvas.worldCamera);
        Assert.Same(Camera.Main(w.game), canvas.worldCamera);
    }
}
