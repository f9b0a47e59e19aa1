using System.Numerics;
using Daylocked.Desktop.Gallery;
using Diorama;
using Diorama.Testing;

namespace Daylocked.Tests.Desktop;

public sealed class GalleryTests
{
    private static readonly string s_resources = Path.Combine(AppContext.BaseDirectory, "Resources");

    [Fact]
    public void The_crate_dragged_onto_its_target_lights_it_and_plays_a_sound_when_dropped()
    {
        using var h = new GameHarness(s_resources);
        Assert.NotNull(h.LoadScene("Scenes/Gallery"));
        h.Step(2);
        var camera = DrawingSystem.Of(h.game).mainCamera!;
        var crate = h.game.Find("Crate")!;
        var target = h.game.Find("Target")!;
        var targetRenderer = target.GetComponent<SpriteRenderer>()!;
        var before = targetRenderer.color;
        Vector2 ScreenOf(SceneObject o)
        {
            var p = camera.WorldToScreenPoint(o.transform.position);
            return new Vector2(p.X, p.Y);
        }

        h.PointerMove(ScreenOf(crate));
        h.PointerDown(ScreenOf(crate));
        h.Step();
        var to = ScreenOf(target);
        var from = ScreenOf(crate);
        for (int i = 1; i <= 10; i++)
        {
            h.PointerMove(Vector2.Lerp(from, to, i / 10f));
            h.Step();
        }
        h.Step(3);
        Assert.True(crate.GetComponent<GalleryDraggable>()!.overTarget);
        Assert.NotEqual(before, targetRenderer.color);
        Assert.DoesNotContain(h.backend.plays, p => p.clip == "Get");

        h.PointerUp(to);
        h.Step();
        Assert.Contains(h.backend.plays, p => p.clip == "Get");
        Assert.Empty(h.log.errors);
    }
}
