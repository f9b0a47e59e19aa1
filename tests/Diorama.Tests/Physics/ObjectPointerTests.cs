using System.Numerics;
using Diorama.Testing;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Physics;

public sealed class ObjectPointerTests : IDisposable
{
    private readonly FixtureRoot _root = new();
    private readonly GameHarness _h;
    private readonly List<string> _journal = [];

    // Stands in for the event system: screen pixels are world units here, nothing of the interface catches.
    private sealed class PointerFeed : GameSystem
    {
        public bool caught;
        protected override void PointerEvents() => Physics2D.Of(game).pointer.Process(game.input.mousePosition, caught);
    }

    private readonly PointerFeed _feed;

    public ObjectPointerTests()
    {
        _h = _root.StartGame();
        _feed = _h.game.AddSystem(new PointerFeed());
    }

    public void Dispose()
    {
        _h.Dispose();
        _root.Dispose();
    }

    private sealed class PointerLog : Script
    {
        public List<string> journal = null!;
        protected override void OnObjectPointerEnter() => journal.Add(name + " enter");
        protected override void OnObjectPointerExit() => journal.Add(name + " exit");
        protected override void OnObjectPointerDown() => journal.Add(name + " down");
        protected override void OnObjectPointerDrag() => journal.Add(name + " drag");
        protected override void OnObjectPointerUp() => journal.Add(name + " up");
        protected override void OnObjectClick() => journal.Add(name + " click");
    }

    private void Target(string name, float x)
    {
        var obj = new SceneObject(_h.game, name);
        obj.transform.position = new Vector3(x, 0, 0);
        obj.AddComponent<BoxCollider2D>().size = new Vector2(10, 10);
        obj.AddComponent<PointerLog>().journal = _journal;
    }

    [Fact]
    public void A_tap_on_an_object_enters_presses_releases_and_clicks_it()
    {
        Target("drawer", 0);
        _h.Tap(new Vector2(1, 1));
        Assert.Equal(["drawer enter", "drawer down", "drawer up", "drawer click"], _journal);
    }

    [Fact]
    public void A_drag_off_the_object_drags_every_frame_then_releases_without_a_click()
    {
        Target("key", 0);
        Target("door", 100);
        _h.Drag(new Vector2(0, 0), new Vector2(100, 0), frames: 4);
        // Positions 25, 50, 75, 100: the key is left at once, the door reached on the last move.
        Assert.Equal(["key enter", "key down", "key exit", "key drag", "key drag", "key drag", "door enter", "key drag", "key up"],
            _journal);
    }

    [Fact]
    public void Nothing_reaches_objects_while_the_interface_catches_the_pointer()
    {
        Target("drawer", 0);
        _feed.caught = true;
        _h.Tap(new Vector2(1, 1));
        Assert.Empty(_journal);
    }
}
