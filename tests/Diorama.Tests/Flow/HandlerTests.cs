using System.Numerics;
using Diorama.Flow;

namespace Diorama.Tests.Flow;

public sealed class HandlerTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static string Block(string name, string note) => $$"""{"name": "{{name}}", "commands": [{"type": "ProbeNote", "text": "{{note}}"}]}""";

    [Fact]
    public void Game_started_runs_its_block_once_when_the_room_first_runs()
    {
        var obj = _f.Spawn($$"""
            {"name": "Room", "components": [{"type": "Flowchart", "blocks": [{{Block("Begin", "begun")}}]}],
             "children": [{"name": "Start", "components": [{"type": "GameStartedHandler", "block": "Begin"}]}]}
            """);
        _f.h.Step(3);
        obj.SetActive(false);
        obj.SetActive(true);
        _f.h.Step(3);
        Assert.Equal(["begun"], _f.notes);
    }

    [Fact]
    public void Flowchart_enabled_runs_its_block_each_time_the_flowchart_comes_on()
    {
        var obj = _f.Spawn($$"""
            {"name": "Room", "components": [
              {"type": "FlowchartEnabledHandler", "block": "On"},
              {"type": "Flowchart", "blocks": [{{Block("On", "on")}}]}]}
            """);
        _f.h.Step(2);
        Assert.Equal(["on"], _f.notes);
        obj.GetComponent<Flowchart>()!.enabled = false;
        _f.h.Step();
        obj.GetComponent<Flowchart>()!.enabled = true;
        _f.h.Step(2);
        Assert.Equal(["on", "on"], _f.notes);
    }

    [Fact]
    public void Message_received_hears_its_flowchart_and_broadcasts_but_not_other_flowcharts()
    {
        var obj = _f.Spawn($$"""
            {"name": "Room", "children": [
              {"name": "A", "components": [
                {"type": "Flowchart", "blocks": [{{Block("Heard", "A heard")}},
                   {"name": "Send", "commands": [{"type": "SendMessage", "message": "ring"}]},
                   {"name": "Shout", "commands": [{"type": "SendMessage", "message": "ring", "messageTarget": "AllFlowcharts"}]}]},
                {"type": "MessageReceivedHandler", "message": "ring", "block": "Heard"}]},
              {"name": "B", "components": [
                {"type": "Flowchart", "blocks": [{{Block("Heard", "B heard")}}]},
                {"type": "MessageReceivedHandler", "message": "ring", "block": "Heard"},
                {"type": "MessageReceivedHandler", "message": "Ring", "block": "Heard"}]}]}
            """);
        var a = obj.transform.Find("A")!.GetComponent<Flowchart>()!;
        a.ExecuteBlock("Send");
        _f.h.Step(3);
        Assert.Equal(["A heard"], _f.notes);
        a.ExecuteBlock("Shout");
        _f.h.Step(3);
        Assert.Equal(["A heard", "A heard", "B heard"], _f.notes);
    }

    // Stands in for the event system: screen pixels are world units, nothing of the interface in front.
    private sealed class PointerFeed : GameSystem
    {
        protected override void PointerEvents() => Physics2D.Of(game).pointer.Process(game.input.mousePosition, false);
    }

    [Fact]
    public void Object_clicked_runs_its_block_for_a_click_on_its_own_object_only_while_clicking_is_on()
    {
        var obj = _f.Spawn($$"""
            {"name": "Room", "components": [{"type": "Flowchart", "blocks": [{{Block("Open", "drawer")}}]}],
             "children": [
               {"name": "Drawer", "transform": {"position": [0, 0]},
                "components": [{"type": "BoxCollider2D", "size": [10, 10]}, {"type": "Clickable2D"},
                               {"type": "ObjectClickedHandler", "block": "Open", "clickableObject": "@Drawer"}]},
               {"name": "Shelf", "transform": {"position": [50, 0]},
                "components": [{"type": "BoxCollider2D", "size": [10, 10]}, {"type": "Clickable2D"}]}]}
            """);
        _f.game.AddSystem(new PointerFeed());
        _f.h.Tap(new Vector2(50, 0));
        _f.h.Step();
        Assert.Empty(_f.notes);
        _f.h.Tap(new Vector2(1, 1));
        _f.h.Step();
        Assert.Equal(["drawer"], _f.notes);
        obj.transform.Find("Drawer")!.GetComponent<Clickable2D>()!.clickEnabled = false;
        _f.h.Tap(new Vector2(1, 1));
        _f.h.Step();
        Assert.Equal(["drawer"], _f.notes);
    }

    [Fact]
    public void A_handler_without_its_block_reports_it_once()
    {
        var obj = _f.Spawn($$"""
            {"name": "Room", "components": [{"type": "Flowchart", "blocks": [{{Block("Heard", "heard")}}]},
              {"type": "MessageReceivedHandler", "message": "ring", "block": "Typo"}]}
            """);
        var chart = obj.GetComponent<Flowchart>()!;
        chart.SendFlowMessage("ring");
        chart.SendFlowMessage("ring");
        _f.h.Step();
        Assert.Empty(_f.notes);
        Assert.Single(_f.h.log.errors, e => e.message.Contains("has no block \"Typo\""));
        Assert.Equal("flowchart Room(Clone) has no block \"Typo\"", obj.GetComponent<MessageReceivedHandler>()!.MissingReason());
    }
}
