namespace Diorama.Tests.Flow;

public sealed class ConditionTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static string Note(string text) => $$"""{"type": "ProbeNote", "text": "{{text}}"}""";

    private List<string> Run(string variables, params string[] commands)
    {
        var chart = _f.SpawnFlowchart(variables, $$"""{"name": "Main", "commands": [{{string.Join(",", commands)}}]}""");
        chart.ExecuteBlock("Main");
        _f.h.Step();
        Assert.False(chart.FindBlock("Main")!.isExecuting);
        return _f.notes;
    }

    // A room lock: the outer test on a door state, an inner test on a count of tries.
    [Theory]
    [InlineData(0, 0, "closed")]
    [InlineData(1, 0, "ajar,first")]
    [InlineData(1, 2, "ajar,second")]
    [InlineData(1, 5, "ajar,many")]
    [InlineData(2, 5, "open")]
    public void Nested_if_else_if_else_takes_exactly_one_branch_at_each_level(int door, int tries, string expected)
    {
        var notes = Run(
            $$"""{"type": "IntegerVariable", "key": "Door", "value": {{door}}}, {"type": "IntegerVariable", "key": "Tries", "value": {{tries}}}""",
            """{"type": "If", "variable": "Door", "value": 0}""",
                Note("closed"),
            """{"type": "ElseIf", "variable": "Door", "value": 1}""",
                Note("ajar"),
                """{"type": "If", "variable": "Tries", "compare": "LessThan", "value": 1}""",
                    Note("first"),
                """{"type": "ElseIf", "variable": "Tries", "compare": "LessThanOrEquals", "value": 2}""",
                    Note("second"),
                """{"type": "Else"}""",
                    Note("many"),
                """{"type": "End"}""",
            """{"type": "Else"}""",
                Note("open"),
            """{"type": "End"}""",
            Note("after"));
        Assert.Equal([.. expected.Split(','), "after"], notes);
    }

    [Theory]
    [InlineData(false, "", "no")]
    [InlineData(true, "", "yes")]
    [InlineData(true, ", \"compare\": \"NotEquals\", \"value\": true", "no")]
    public void A_Boolean_condition_without_a_value_asks_whether_it_is_true(bool value, string rest, string expected)
    {
        var notes = Run(
            $$"""{"type": "BooleanVariable", "key": "HasKey", "value": {{(value ? "true" : "false")}}}""",
            $$"""{"type": "If", "variable": "HasKey"{{rest}}}""", Note("yes"), """{"type": "Else"}""", Note("no"), """{"type": "End"}""");
        Assert.Equal([expected], notes);
    }

    [Fact]
    public void Conditions_compare_with_other_variables_and_an_unclosed_if_ends_with_the_block()
    {
        var notes = Run(
            """{"type": "FloatVariable", "key": "Speed", "value": 2.5}, {"type": "IntegerVariable", "key": "Limit", "value": 2}""",
            """{"type": "If", "variable": "Speed", "compare": "GreaterThan", "value": {"var": "Limit"}}""", Note("fast"),
            """{"type": "If", "variable": "Limit", "compare": "GreaterThan", "value": 5}""", Note("never"));
        Assert.Equal(["fast"], notes);
    }

    [Fact]
    public void A_condition_that_cannot_be_evaluated_is_logged_and_counts_as_false()
    {
        var notes = Run(
            """{"type": "StringVariable", "key": "Name", "value": "key"}""",
            """{"type": "If", "variable": "Name", "compare": "LessThan", "value": "z"}""", Note("less"),
            """{"type": "ElseIf", "variable": "Missing", "value": 1}""", Note("missing"),
            """{"type": "Else"}""", Note("else"), """{"type": "End"}""");
        Assert.Equal(["else"], notes);
        Assert.True(_f.h.log.Contains("LessThan does not apply to a String variable", LogLevel.Error));
        Assert.True(_f.h.log.Contains("no variable \"Missing\"", LogLevel.Error));
    }

    [Theory]
    [InlineData("""{"type": "End"}""", "End without an If before it")]
    [InlineData("""{"type": "If", "variable": "B"}, {"type": "Else"}, {"type": "ElseIf", "variable": "B"}""", "Else If after the Else of its If")]
    [InlineData("""{"type": "Else"}""", "Else without an If before it")]
    public void A_broken_structure_is_reported_and_its_stray_commands_do_nothing(string commands, string problem)
    {
        var chart = _f.SpawnFlowchart("""{"type": "BooleanVariable", "key": "B", "value": false}""",
            $$"""{"name": "Main", "commands": [{{commands}}, {"type": "ProbeNote", "text": "went on"}]}""");
        Assert.Contains(chart.problems, p => p.Contains(problem));
        Assert.True(_f.h.log.Contains(problem, LogLevel.Error));
        var stray = chart.FindBlock("Main")!.commands.First(c => c.GetSummary().StartsWith("Error", StringComparison.Ordinal));
        Assert.Equal("Error: " + problem, stray.GetSummary());
        chart.ExecuteBlock("Main");
        _f.h.Step();
        Assert.Equal(["went on"], _f.notes);
    }
}
