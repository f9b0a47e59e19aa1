using System.Numerics;
using Diorama.Flow;
using Diorama.Testing;

namespace Diorama.Tests.Flow;

/// <summary>The demo room of the shipped store, played headless by taps alone through the main camera.</summary>
public sealed class DemoRoomTests : IDisposable
{
    private readonly GameHarness _h = new(ShippedStore());

    public DemoRoomTests() => Assert.NotNull(_h.LoadScene("Scenes/Demo"));

    public void Dispose() => _h.Dispose();

    private static string ShippedStore()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string store = Path.Combine(dir.FullName, "assets", "Resources");
            if (File.Exists(Path.Combine(dir.FullName, "Daylocked.slnx")) && Directory.Exists(store)) return store;
        }
        throw new InvalidOperationException("tests must run inside the repository");
    }

    private Flowchart room => _h.game.Find("DemoRoom")!.GetComponent<Flowchart>()!;

    /// <summary>Taps an object of the room (its middle, or that far right of it in world units) through the camera, and lets a second pass.</summary>
    private void TapOn(string path, float right = 0f)
    {
        var camera = Camera.Main(_h.game)!;
        var screen = camera.WorldToScreenPoint(_h.game.Find("DemoRoom/" + path)!.transform.position + new Vector3(right, 0, 0));
        _h.Tap(new Vector2(screen.X, screen.Y));
        _h.StepSeconds(1f);
    }

    [Fact]
    public void The_room_is_completed_by_taps_alone()
    {
        _h.Step(2);
        Assert.True(_h.log.Contains("Demo room: open the drawer, take the key, open the door"));

        TapOn("DoorFrame/Door");
        Assert.True(_h.log.Contains("The door is locked"));
        Assert.Equal(1, room.GetIntegerVariable("Knocks"));

        TapOn("Drawer");
        Assert.True(room.GetBooleanVariable("DrawerOpen"));
        Assert.Equal(1f, _h.game.Find("DemoRoom/Key")!.GetComponent<SpriteRenderer>()!.color.a, 3);

        TapOn("Key");
        Assert.True(room.GetBooleanVariable("HasKey"));
        Assert.Null(_h.game.Find("DemoRoom/Key"));
        Assert.Contains(_h.backend.plays, p => p.clip == "Get");

        TapOn("DoorFrame/Door");
        _h.StepSeconds(1f);
        Assert.True(room.GetBooleanVariable("DoorOpen"));
        Assert.Null(_h.game.Find("DemoRoom/DoorFrame"));
        Assert.True(_h.log.Contains("Demo room complete"));
        Assert.Empty(_h.log.errors);
        Assert.Empty(_h.log.warnings);
    }

    [Fact]
    public void Tapping_the_open_drawer_again_only_says_so()
    {
        _h.Step(2);
        TapOn("Drawer");
        TapOn("Drawer", right: 1.1f);   // beside the key that now lies in it
        Assert.True(_h.log.Contains("The drawer is already open"));
        Assert.False(room.GetBooleanVariable("HasKey"));
    }
}
