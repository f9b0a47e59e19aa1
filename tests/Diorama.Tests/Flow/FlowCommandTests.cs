using Diorama.Flow;

namespace Diorama.Tests.Flow;

/// <summary>The standard commands of the runtime that are not conditions or variables.</summary>
public sealed class FlowCommandTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static string Note(string text) => $$"""{"type": "ProbeNote", "text": "{{text}}"}""";

    private static string Block(string name, params string[] commands) => $$"""{"name": "{{name}}", "commands": [{{string.Join(",", commands)}}]}""";

    [Fact]
    public void Wait_holds_the_block_for_its_game_time()
    {
        var chart = _f.SpawnFlowchart("""{"type": "FloatVariable", "key": "Delay", "value": 0.5}""",
            Block("Main", Note("before"), """{"type": "Wait", "duration": {"var": "Delay"}}""", Note("after")));
        chart.ExecuteBlock("Main");
        _f.h.Step();
        float started = _f.game.time.time;
        Assert.Equal(["before"], _f.notes);
        while (_f.notes.Count == 1 && _f.game.time.time < started + 2f) _f.h.Step();
        Assert.Equal(["before", "after"], _f.notes);
        Assert.InRange(_f.game.time.time - started, 0.5f, 0.5f + 1.5f / 60f);
    }

    [Fact]
    public void Call_and_wait_runs_the_other_block_to_its_end_first()
    {
        var chart = _f.SpawnFlowchart("", string.Join(",",
            Block("Main", Note("main 1"), """{"type": "CallBlock", "targetBlock": "Sub"}""", Note("main 2")),
            Block("Sub", Note("sub 1"), """{"type": "Wait", "duration": 0.1}""", Note("sub 2"))));
        chart.ExecuteBlock("Main");
        _f.h.StepSeconds(0.5f);
        Assert.Equal(["main 1", "sub 1", "sub 2", "main 2"], _f.notes);
        Assert.False(chart.HasExecutingBlocks());
    }

    [Fact]
    public void Call_and_continue_runs_both_blocks()
    {
        var chart = _f.SpawnFlowchart("", string.Join(",",
            Block("Main", """{"type": "CallBlock", "targetBlock": "Sub", "callMode": "Continue"}""", Note("main")),
            Block("Sub", Note("sub"))));
        chart.ExecuteBlock("Main");
        _f.h.Step(2);
        Assert.Equal(["main", "sub"], _f.notes);
    }

    [Fact]
    public void Call_with_stop_ends_the_caller_and_can_restart_a_block_from_an_index()
    {
        var chart = _f.SpawnFlowchart("""{"type": "IntegerVariable", "key": "Laps"}""", Block("Main",
            Note("top"),
            """{"type": "SetVariable", "variable": "Laps", "operation": "Add", "value": 1}""",
            """{"type": "If", "variable": "Laps", "compare": "LessThan", "value": 3}""",
                """{"type": "CallBlock", "targetBlock": "Main", "callMode": "Stop", "startIndex": 1}""",
            """{"type": "End"}""",
            Note("done")));
        chart.ExecuteBlock("Main");
        _f.h.Step(5);
        Assert.Equal(["top", "done"], _f.notes);
        Assert.Equal(3, chart.GetIntegerVariable("Laps"));
        Assert.Empty(_f.h.log.warnings);
    }

    [Fact]
    public void A_waiting_caller_goes_on_when_the_called_block_is_stopped_or_refuses_the_call()
    {
        var chart = _f.SpawnFlowchart("", string.Join(",",
            Block("Main", """{"type": "CallBlock", "targetBlock": "Sub"}""", Note("main on")),
            Block("Sub", """{"type": "ProbeHold"}""")));
        chart.ExecuteBlock("Main");
        _f.h.Step(2);
        Assert.True(chart.FindBlock("Sub")!.isExecuting);
        chart.StopBlock("Sub");
        _f.h.Step();
        Assert.Equal(["main on"], _f.notes);

        chart.ExecuteBlock("Sub");
        _f.h.Step();
        chart.ExecuteBlock("Main");
        _f.h.Step(2);
        Assert.Equal(["main on", "main on"], _f.notes);
    }

    [Fact]
    public void Stop_block_stops_another_block_or_its_own()
    {
        var chart = _f.SpawnFlowchart("", string.Join(",",
            Block("Main", """{"type": "StopBlock", "blockName": "Other"}""", Note("main"), """{"type": "StopBlock", "blockName": "Main"}""", Note("never")),
            Block("Other", """{"type": "ProbeHold"}""")));
        chart.ExecuteBlock("Other");
        _f.h.Step();
        chart.ExecuteBlock("Main");
        _f.h.Step();
        Assert.False(chart.FindBlock("Other")!.isExecuting);
        Assert.Equal(["main"], _f.notes);
    }

    [Fact]
    public void Set_active_and_log_do_their_work_and_go_on()
    {
        var obj = _f.Spawn("""
            {"name": "Room", "components": [{"type": "Flowchart", "blocks": [{"name": "Main", "commands": [
               {"type": "SetActive", "targetObject": "@Door", "activeState": false},
               {"type": "LogMessage", "logKind": "Warning", "text": "door shut"},
               {"type": "SetActive"},
               {"type": "Comment", "commentText": "nothing happens"},
               {"type": "ProbeNote", "text": "end"}]}]}],
             "children": [{"name": "Door"}]}
            """);
        obj.GetComponent<Flowchart>()!.ExecuteBlock("Main");
        _f.h.Step();
        Assert.False(obj.transform.Find("Door")!.sceneObject.activeSelf);
        Assert.Contains(_f.h.log.warnings, w => w.message == "door shut" && w.context == "Room(Clone)");
        Assert.True(_f.h.log.Contains("command 2 (Set Active): no object to set active", LogLevel.Error));
        Assert.Equal(["end"], _f.notes);
    }
}
