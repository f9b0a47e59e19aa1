using System.Numerics;
using Diorama.Flow;

namespace Diorama.Tests.Flow;

public sealed class DragTests : IDisposable
{
    private readonly FlowFixture _f = new();
    private readonly List<string> _events = [];

    public void Dispose() => _f.Dispose();

    // Stands in for the event system: screen pixels are world units, nothing of the interface in front.
    private sealed class PointerFeed : GameSystem
    {
        protected override void PointerEvents() => Physics2D.Of(game).pointer.Process(game.input.mousePosition, false);
    }

    private static string Block(string name) => $$"""{"name": "{{name}}", "commands": [{"type": "ProbeNote", "text": "{{name}}"}]}""";

    /// <summary>A key at the origin, a lock at (100, 0) and a bin at (0, 100); the key may be dropped on the lock or the bin.</summary>
    private SceneObject Room(string keySettings = "")
    {
        var room = _f.Spawn($$"""
            {"name": "Room", "components": [{"type": "Flowchart", "blocks": [{{Block("Unlock")}}, {{Block("Binned")}}, {{Block("Picked")}}, {{Block("Near")}}, {{Block("Away")}}, {{Block("Missed")}}]}],
             "children": [
               {"name": "Key", "transform": {"position": [0, 0, 0]},
                "components": [{"type": "BoxCollider2D", "size": [10, 10]}, {"type": "MovingBody2D"}, {"type": "Draggable2D", "returnDuration": 0.2{{keySettings}}}]},
               {"name": "Lock", "transform": {"position": [100, 0, 0]},
                "components": [{"type": "BoxCollider2D", "size": [20, 20]},
                  {"type": "DragCompletedHandler", "block": "Unlock", "draggableObject": "@Key", "targetCollider": "@Lock"},
                  {"type": "DragEnteredHandler", "block": "Near", "draggableObject": "@Key", "targetCollider": "@Lock"},
                  {"type": "DragExitedHandler", "block": "Away", "draggableObject": "@Key", "targetCollider": "@Lock"}]},
               {"name": "Bin", "transform": {"position": [0, 100, 0]},
                "components": [{"type": "BoxCollider2D", "size": [20, 20]},
                  {"type": "DragCompletedHandler", "block": "Binned", "draggableObject": "@Key", "targetCollider": "@Bin"}]},
               {"name": "Watch", "components": [
                  {"type": "DragStartedHandler", "block": "Picked", "draggableObject": "@Key"},
                  {"type": "DragCancelledHandler", "block": "Missed", "draggableObject": "@Key"}]}]}
            """);
        _f.game.AddSystem(new PointerFeed());
        var dispatcher = EventDispatcher.Of(_f.game);
        dispatcher.AddListener<DragCompletedEvent>(_ => _events.Add("completed"));
        dispatcher.AddListener<DragCancelledEvent>(_ => _events.Add("cancelled"));
        return room;
    }

    private static Vector3 At(SceneObject room, string child) => room.transform.Find(child)!.position;

    /// <summary>Presses at the first point, moves through the others a frame each, holds two frames, and does not let go.</summary>
    private void Hold(params Vector2[] points)
    {
        _f.h.PointerMove(points[0]);
        _f.h.PointerDown(points[0]);
        _f.h.Step();
        for (int i = 1; i < points.Length; i++)
        {
            _f.h.PointerMove(points[i]);
            _f.h.Step();
        }
        _f.h.Step(2);
    }

    private void Release()
    {
        _f.h.PointerUp(_f.game.input.mousePosition);
        _f.h.Step();
    }

    private static Vector2[] Path(Vector2 from, Vector2 to, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => Vector2.Lerp(from, to, i / (float)steps))];

    [Fact]
    public void Dropping_on_a_target_runs_its_block_and_the_object_glides_back()
    {
        var room = Room();
        Hold(Path(new Vector2(2, 1), new Vector2(102, 1), 10));
        Assert.Equal(new Vector3(100, 0, 0), At(room, "Key"));   // it kept its grab offset
        Release();
        _f.h.Step();
        Assert.Equal(["Picked", "Near", "Unlock"], _f.notes);
        Assert.Equal(["completed"], _events);
        _f.h.StepSeconds(0.3f);
        Assert.Equal(Vector3.Zero, At(room, "Key"));
    }

    [Fact]
    public void Dropping_away_from_every_target_cancels_after_entering_and_leaving_one()
    {
        var room = Room(", \"returnOnCancelled\": false");
        Hold([.. Path(Vector2.Zero, new Vector2(100, 0), 6), new Vector2(100, -60)]);
        Release();
        _f.h.Step();
        Assert.Equal(["cancelled"], _events);
        Assert.DoesNotContain("Unlock", _f.notes);
        Assert.Contains("Away", _f.notes);
        Assert.Contains("Missed", _f.notes);
        Assert.Equal(new Vector3(100, -60, 0), At(room, "Key"));  // stays where it was dropped
    }

    [Fact]
    public void Each_handler_over_its_target_gets_a_completed_drag()
    {
        var room = Room();
        // The bin moves under the lock: the key touches both targets at the drop.
        room.transform.Find("Bin")!.position = new Vector3(100, 5, 0);
        Hold(Path(Vector2.Zero, new Vector2(100, 0), 6));
        Release();
        _f.h.Step();
        Assert.Equal(["completed", "completed"], _events);
        Assert.Contains("Unlock", _f.notes);
        Assert.Contains("Binned", _f.notes);
    }

    [Fact]
    public void With_dragging_off_nothing_moves_or_drops_but_the_drag_still_starts()
    {
        var room = Room(", \"dragEnabled\": false");
        Hold(Path(Vector2.Zero, new Vector2(100, 0), 6));
        Release();
        _f.h.Step();
        Assert.Equal(Vector3.Zero, At(room, "Key"));
        Assert.Equal(["Picked"], _f.notes);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_drop_target_that_goes_inactive_stops_listening_and_leaves_its_draggable()
    {
        var room = Room();
        var dispatcher = EventDispatcher.Of(_f.game);
        int before = dispatcher.ListenerCount<DragEnteredEvent>();
        room.transform.Find("Lock")!.sceneObject.SetActive(false);
        Assert.Equal(before - 2, dispatcher.ListenerCount<DragEnteredEvent>());   // the drop target and the entered handler
        Hold(Path(Vector2.Zero, new Vector2(100, 0), 6));
        Release();
        _f.h.Step();
        Assert.DoesNotContain("Unlock", _f.notes);
        Assert.Equal(["cancelled"], _events);
    }

    [Fact]
    public void Through_the_main_camera_the_object_follows_the_pointer_in_world_units()
    {
        // 1280 pixels high over 12.8 units: 100 pixels a unit, the screen's centre on the origin.
        var room = _f.Spawn("""
            {"name": "Room", "children": [
               {"name": "Camera", "tag": "MainCamera", "transform": {"position": [0, 0, -10]}, "components": [{"type": "Camera", "orthographicSize": 6.4}]},
               {"name": "Key", "transform": {"position": [0, 0, 0]},
                "components": [{"type": "BoxCollider2D", "size": [0.5, 0.5]}, {"type": "Draggable2D", "returnOnCancelled": false}]}]}
            """);
        Hold(Path(new Vector2(370, 640), new Vector2(570, 340), 4));
        Release();
        var at = At(room, "Key");
        Assert.Equal(2f, at.X, 4);
        Assert.Equal(-3f, at.Y, 4);
        Assert.Equal(0f, at.Z);
    }
}
