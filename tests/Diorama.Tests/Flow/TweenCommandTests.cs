using System.Numerics;
using Diorama.Flow;

namespace Diorama.Tests.Flow;

public sealed class TweenCommandTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public void Dispose() => _f.Dispose();

    private SceneObject Room(string move) => _f.Spawn($$$"""
        {"name": "Room", "components": [{"type": "Flowchart", "blocks": [{"name": "Main", "commands": [
           {{{move}}}, {"type": "ProbeNote", "text": "after"}]}]}],
         "children": [{"name": "Box", "transform": {"position": [0, 0]}}, {"name": "Lid", "transform": {"position": [5, 5]}}]}
        """);

    private static Vector3 At(SceneObject room, string child) => room.transform.Find(child)!.position;

    [Fact]
    public void A_waiting_tween_command_holds_its_block_until_the_tween_ends()
    {
        var room = Room("""{"type": "ProbeMove", "_targetObject": "@Box", "to": [2, 0], "_duration": 0.5}""");
        room.GetComponent<Flowchart>()!.ExecuteBlock("Main");
        _f.h.StepSeconds(0.25f);
        Assert.Empty(_f.notes);
        Assert.InRange(At(room, "Box").X, 0.5f, 1.5f);
        _f.h.StepSeconds(0.4f);
        Assert.Equal(["after"], _f.notes);
        Assert.Equal(new Vector3(2, 0, 0), At(room, "Box"));
        Assert.Empty(_f.h.log.errors);
    }

    [Fact]
    public void Without_waiting_the_block_goes_on_at_once_and_the_tween_plays_on()
    {
        var room = Room("""{"type": "ProbeMove", "_targetObject": "@Box", "to": [2, 0], "waitUntilFinished": false}""");
        room.GetComponent<Flowchart>()!.ExecuteBlock("Main");
        _f.h.Step();
        Assert.Equal(["after"], _f.notes);
        _f.h.StepSeconds(1.1f);
        Assert.Equal(new Vector3(2, 0, 0), At(room, "Box"));
    }

    [Fact]
    public void A_target_by_name_wins_and_a_name_that_finds_nothing_goes_on_without_a_tween()
    {
        var room = Room("""{"type": "ProbeMove", "_targetObject": "@Box", "TargetObjectByName": "Lid", "to": [9, 9], "_duration": 0.1}""");
        room.GetComponent<Flowchart>()!.ExecuteBlock("Main");
        _f.h.StepSeconds(0.3f);
        Assert.Equal(new Vector3(9, 9, 0), At(room, "Lid"));
        Assert.Equal(Vector3.Zero, At(room, "Box"));

        var move = (ProbeMove)room.GetComponent<Flowchart>()!.FindBlock("Main")!.commands[0];
        move.TargetObjectByName = "Nothing";
        room.GetComponent<Flowchart>()!.ExecuteBlock("Main");
        _f.h.Step();
        Assert.Equal(["after", "after"], _f.notes);
        Assert.Equal(0, TweenSystem.Of(_f.game).activeCount);
    }

    [Fact]
    public void A_waiting_looping_tween_keeps_its_block_and_stopping_previous_tweens_finishes_them_first()
    {
        var room = Room("""{"type": "ProbeMove", "_targetObject": "@Box", "to": [2, 0], "loopType": "Loop"}""");
        var chart = room.GetComponent<Flowchart>()!;
        chart.ExecuteBlock("Main");
        _f.h.StepSeconds(3f);
        Assert.Empty(_f.notes);
        Assert.True(chart.FindBlock("Main")!.isExecuting);
        chart.StopAllBlocks();

        var move = (ProbeMove)chart.FindBlock("Main")!.commands[0];
        move.loopType = LoopType.None;
        move.stopPreviousTweens = true;
        move.to = new Vector3(-4, 0, 0);
        chart.ExecuteBlock("Main");
        _f.h.StepSeconds(1.2f);
        Assert.Equal(new Vector3(-4, 0, 0), At(room, "Box"));
        Assert.Equal(["after"], _f.notes);
    }

    [Fact]
    public void Legacy_settings_move_into_the_current_fields_when_the_flowchart_wakes()
    {
        var room = Room("""{"type": "ProbeMove", "targetObjectOLD": "@Box", "durationOLD": 3, "tweenNameOLD": "slide", "to": [1, 0]}""");
        var move = (ProbeMove)room.GetComponent<Flowchart>()!.FindBlock("Main")!.commands[0];
        Assert.Same(room.transform.Find("Box")!.sceneObject, move._targetObject.value);
        Assert.Equal(3f, move._duration.value);
        Assert.Equal("slide", move._tweenName.value);
    }

    [Theory]
    [InlineData("""{"type": "ProbeMove"}""", "Error: No target object selected")]
    [InlineData("""{"type": "ProbeMove", "_targetObject": "@Box", "_duration": 2}""", "Box over 2 seconds IsWait: True")]
    [InlineData("""{"type": "ProbeMove", "_targetObject": "@Box", "TargetObjectByName": "Lid", "_duration": 0.5, "waitUntilFinished": false}""", "Lid over 0.5 seconds IsWait: False")]
    public void The_base_summary_names_target_duration_and_waiting(string move, string summary)
    {
        var room = Room(move);
        var command = room.GetComponent<Flowchart>()!.FindBlock("Main")!.commands[0];
        Assert.Equal(summary, command.GetSummary());
        Assert.Equal(Color.FromBytes(233, 163, 180), command.GetButtonColor());
    }

    public sealed class Tint : Script, ITintable
    {
        public Color color { get; set; } = Color.white;
    }

    [Fact]
    public void Fade_to_changes_the_opacity_of_what_the_target_draws_and_waits_for_it()
    {
        var room = Room("""{"type": "FadeTo", "_targetObject": "@Box", "_alpha": 0.25, "_duration": 0.5, "includeChildren": true}""");
        var box = room.transform.Find("Box")!.sceneObject;
        var own = box.AddComponent<Tint>();
        var child = new SceneObject(_f.game, "Shine");
        child.transform.SetParent(box.transform, false);
        var below = child.AddComponent<Tint>();
        room.GetComponent<Flowchart>()!.ExecuteBlock("Main");
        _f.h.StepSeconds(0.3f);
        Assert.Empty(_f.notes);
        _f.h.StepSeconds(0.35f);
        Assert.Equal(["after"], _f.notes);
        Assert.Equal(0.25f, own.color.a, 4);
        Assert.Equal(0.25f, below.color.a, 4);
        Assert.Equal(1f, own.color.r);
    }
}
