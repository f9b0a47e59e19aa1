using Diorama.Flow;

namespace Diorama.Tests.Flow;

public sealed class BlockTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static string Note(string text) => $$"""{"type": "ProbeNote", "text": "{{text}}"}""";

    private Flowchart Chart(params string[] commands) =>
        _f.SpawnFlowchart("", $$"""{"name": "Main", "commands": [{{string.Join(",", commands)}}]}""");

    private static T At<T>(Flowchart chart, int index) where T : Command => (T)chart.FindBlock("Main")!.commands[index];

    [Fact]
    public void A_block_begins_in_the_next_frame_and_runs_commands_that_continue_at_once_in_that_frame()
    {
        var chart = Chart(Note("a"), Note("b"), Note("c"));
        Assert.True(chart.ExecuteBlock("Main"));
        Assert.Empty(_f.notes);
        Assert.True(chart.FindBlock("Main")!.isExecuting);
        _f.h.Step();
        Assert.Equal(["a", "b", "c"], _f.notes);
        Assert.False(chart.FindBlock("Main")!.isExecuting);
        Assert.Equal(1, chart.FindBlock("Main")!.executionCount);
    }

    [Theory]
    [InlineData(3, "a,d")]   // jump forward over b and c
    [InlineData(9, "a")]     // past the end: the block finishes
    [InlineData(4, "a")]     // exactly the count: finishes too
    public void Continue_at_an_index_goes_on_there(int index, string expected)
    {
        var chart = Chart(Note("a"), $$"""{"type": "ProbeJump", "index": {{index}}}""", Note("b"), Note("d"));
        chart.ExecuteBlock("Main");
        _f.h.Step();
        Assert.Equal(expected.Split(','), _f.notes);
        Assert.False(chart.FindBlock("Main")!.isExecuting);
    }

    [Fact]
    public void A_negative_index_is_an_error_that_stops_the_block()
    {
        var chart = Chart($$"""{"type": "ProbeJump", "index": -2}""", Note("never"));
        chart.ExecuteBlock("Main");
        _f.h.Step();
        Assert.Empty(_f.notes);
        Assert.True(_f.h.log.Contains("asked to continue at -2", LogLevel.Error));
        Assert.False(chart.FindBlock("Main")!.isExecuting);
    }

    [Fact]
    public void Stop_ends_the_block_and_nothing_after_runs()
    {
        var chart = Chart(Note("a"), """{"type": "ProbeHalt"}""", Note("never"));
        chart.ExecuteBlock("Main");
        _f.h.Step(3);
        Assert.Equal(["a"], _f.notes);
        Assert.False(chart.FindBlock("Main")!.isExecuting);
    }

    [Fact]
    public void Disabled_commands_are_passed_over()
    {
        var chart = Chart(Note("a"), """{"type": "ProbeNote", "text": "off", "enabled": false}""", Note("b"));
        chart.ExecuteBlock("Main");
        _f.h.Step();
        Assert.Equal(["a", "b"], _f.notes);
    }

    [Fact]
    public void A_holding_command_keeps_its_block_until_it_continues_and_then_the_block_goes_on_at_its_next_step()
    {
        var chart = Chart(Note("a"), """{"type": "ProbeHold"}""", Note("b"));
        chart.ExecuteBlock("Main");
        _f.h.Step(5);
        Assert.Equal(["a"], _f.notes);
        var hold = At<ProbeHold>(chart, 1);
        Assert.True(hold.isExecuting);
        Assert.Same(hold, chart.FindBlock("Main")!.activeCommand);
        hold.Release();
        hold.Release();          // a second ending is ignored
        Assert.Equal(["a"], _f.notes);
        _f.h.Step();
        Assert.Equal(["a", "b"], _f.notes);
        Assert.Empty(_f.h.log.errors);
    }

    [Fact]
    public void A_holding_command_may_continue_at_an_index_or_stop_later()
    {
        var chart = Chart("""{"type": "ProbeHold"}""", Note("skipped"), Note("b"));
        var hold = At<ProbeHold>(chart, 0);
        chart.ExecuteBlock("Main");
        _f.h.Step();
        hold.ReleaseAt(2);
        _f.h.Step();
        Assert.Equal(["b"], _f.notes);

        chart.ExecuteBlock("Main");
        _f.h.Step();
        hold.Halt();
        Assert.False(chart.FindBlock("Main")!.isExecuting); // a later stop takes effect at once
        _f.h.Step(2);
        Assert.Equal(["b"], _f.notes);
    }

    [Fact]
    public void A_block_asked_to_run_while_it_runs_goes_on_undisturbed_and_the_request_is_refused()
    {
        var chart = Chart(Note("a"), """{"type": "ProbeHold"}""", Note("b"));
        Assert.True(chart.ExecuteBlock("Main"));
        Assert.False(chart.ExecuteBlock("Main"));   // still about to begin
        _f.h.Step();
        Assert.False(chart.ExecuteBlock("Main"));   // waiting at the hold
        var hold = At<ProbeHold>(chart, 1);
        Assert.Equal(1, hold.entered);
        hold.Release();
        _f.h.Step();
        Assert.Equal(["a", "b"], _f.notes);
        Assert.Equal(2, _f.h.log.warnings.Count(w => w.message.Contains("already running")));
        Assert.True(chart.ExecuteBlock("Main"));    // over: it may run again
    }

    [Fact]
    public void A_block_stopped_while_a_command_waits_ends_at_once_and_ignores_that_command_afterwards()
    {
        var chart = Chart("""{"type": "ProbeHold"}""", Note("after"));
        var block = chart.FindBlock("Main")!;
        bool completed = false;
        chart.ExecuteBlock(block, 0, () => completed = true);
        _f.h.Step();
        var hold = At<ProbeHold>(chart, 0);
        block.Stop();
        Assert.False(block.isExecuting);
        Assert.Equal(1, hold.stopped);
        Assert.False(hold.isExecuting);
        Assert.True(completed);
        hold.Release();         // too late: the block is not its own any more
        _f.h.Step(3);
        Assert.Empty(_f.notes);
        Assert.Null(block.activeCommand);
    }

    [Fact]
    public void Deactivating_the_flowchart_stops_its_blocks_and_an_inactive_flowchart_refuses_to_run_one()
    {
        var chart = Chart("""{"type": "ProbeHold"}""", Note("after"));
        chart.ExecuteBlock("Main");
        _f.h.Step();
        chart.sceneObject.SetActive(false);
        Assert.False(chart.FindBlock("Main")!.isExecuting);
        Assert.Equal(1, At<ProbeHold>(chart, 0).stopped);
        Assert.False(chart.ExecuteBlock("Main"));
        Assert.True(_f.h.log.Contains("not started", LogLevel.Warning));
    }

    [Fact]
    public void A_command_that_neither_continues_nor_stops_holds_its_block_and_is_reported_once()
    {
        var chart = Chart(Note("a"), """{"type": "ProbeStuck"}""", Note("b"));
        chart.ExecuteBlock("Main");
        _f.h.Step(10);
        Assert.Equal(["a"], _f.notes);
        Assert.True(chart.FindBlock("Main")!.isExecuting);
        chart.StopAllBlocks();
        chart.ExecuteBlock("Main");
        _f.h.Step(10);
        var reports = _f.h.log.errors.Where(e => e.message.Contains("neither continued nor stopped")).ToList();
        Assert.Single(reports);
        Assert.Contains("Room(Clone): block \"Main\", command 1 (ProbeStuck)", reports[0].message);
    }

    [Fact]
    public void A_command_that_throws_is_logged_with_its_place_and_stops_its_block()
    {
        var chart = Chart(Note("a"), """{"type": "ProbeThrow"}""", Note("b"));
        chart.ExecuteBlock("Main");
        _f.h.Step(2);
        Assert.Equal(["a"], _f.notes);
        Assert.False(chart.FindBlock("Main")!.isExecuting);
        Assert.True(_f.h.log.Contains("block \"Main\", command 1 (ProbeThrow): OnEnter threw InvalidOperationException", LogLevel.Error));
    }

    [Fact]
    public void A_loop_without_a_wait_is_spread_over_frames_instead_of_freezing_the_game()
    {
        var chart = Chart(Note("x"), """{"type": "ProbeJump", "index": 0}""");
        chart.ExecuteBlock("Main");
        _f.h.Step();
        Assert.Equal(Block.maxCommandsPerFrame / 2, _f.notes.Count);
        _f.h.Step();
        Assert.Equal(Block.maxCommandsPerFrame, _f.notes.Count);
        Assert.Single(_f.h.log.warnings, w => w.message.Contains("without waiting"));
        chart.StopAllBlocks();
    }

    [Fact]
    public void Missing_blocks_and_duplicate_names_are_logged()
    {
        var chart = _f.SpawnFlowchart(
            """{"type": "BooleanVariable", "key": "A"}, {"type": "IntegerVariable", "key": "A"}""",
            """{"name": "B"}, {"name": "B"}""");
        Assert.False(chart.ExecuteBlock("Nope"));
        Assert.True(_f.h.log.Contains("no block \"Nope\"", LogLevel.Error));
        Assert.True(_f.h.log.Contains("two variables named \"A\"", LogLevel.Error));
        Assert.True(_f.h.log.Contains("two blocks named \"B\"", LogLevel.Error));
        Assert.Equal(2, chart.problems.Count);
    }

    [Fact]
    public void Commands_that_keep_something_moving_are_updated_every_frame_while_their_flowchart_is_on()
    {
        var chart = Chart("""{"type": "ProbeSpin"}""", """{"type": "ProbeSpin", "enabled": false}""");
        var spin = At<ProbeSpin>(chart, 0);
        _f.h.Step(3);
        Assert.Equal(3, spin.frames);          // whether or not its block runs
        chart.enabled = false;
        _f.h.Step(2);
        chart.enabled = true;
        _f.h.Step();
        Assert.Equal(4, spin.frames);
        Assert.Equal(0, At<ProbeSpin>(chart, 1).frames);
    }
}
