using Diorama.Flow;

namespace Diorama.Tests.Flow;

public sealed class ValueDataTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public void Dispose() => _f.Dispose();

    private string RunValues(string variables, string fields)
    {
        var chart = _f.SpawnFlowchart(variables, $$"""{"name": "Main", "commands": [{"type": "ProbeValues"{{fields}}}]}""");
        chart.ExecuteBlock("Main");
        _f.h.Step();
        return Assert.Single(_f.notes);
    }

    [Fact]
    public void Absent_keys_keep_the_defaults_and_constants_read_in_their_usual_form()
    {
        Assert.Equal("1 2 t False (1, 1, 1) none", RunValues("", ""));
    }

    [Fact]
    public void Constants_and_variable_references_of_every_type_read_as_their_values()
    {
        string variables = """
            {"type": "FloatVariable", "key": "Speed", "value": 2.5}, {"type": "IntegerVariable", "key": "Count", "value": 7},
            {"type": "StringVariable", "key": "Name", "value": "door"}, {"type": "BooleanVariable", "key": "Open", "value": true},
            {"type": "Vector3Variable", "key": "Spot", "value": [1, 2, 3]}, {"type": "SceneObjectVariable", "key": "Who", "value": "@"}
            """;
        Assert.Equal("2.5 7 door True (1, 2, 3) Room(Clone)", RunValues(variables, """
            , "speed": {"var": "Speed"}, "count": {"var": "Count"}, "text": {"var": "Name"}, "flag": {"var": "Open"},
              "point": {"var": "Spot"}, "target": {"var": "Who"}
            """));
    }

    [Fact]
    public void A_holder_reads_the_variable_when_used_and_writes_through_to_it()
    {
        var chart = _f.SpawnFlowchart("""{"type": "FloatVariable", "key": "Speed", "value": 2.5}""",
            """{"name": "Main", "commands": [{"type": "ProbeValues", "speed": {"var": "Speed"}, "count": 3.0, "point": [4, 5], "target": "@"}]}""");
        var probe = (ProbeValues)chart.FindBlock("Main")!.commands[0];
        Assert.True(probe.speed.isVariable);
        Assert.Equal("Speed", probe.speed.variableKey);
        chart.SetFloatVariable("Speed", 9f);
        Assert.Equal(9f, probe.speed.value);
        probe.speed.value = 4f;
        Assert.Equal(4f, chart.GetFloatVariable("Speed"));
        Assert.Equal(3, probe.count.value);
        Assert.Equal(new System.Numerics.Vector3(4, 5, 0), probe.point.value);
        Assert.Same(chart.sceneObject, probe.target.value);
        Assert.Equal("{Speed}", probe.speed.ToString());
    }

    [Fact]
    public void A_reference_may_name_a_variable_of_another_flowchart_of_the_document()
    {
        var obj = _f.Spawn("""
            {"name": "Room", "components": [{"type": "Flowchart", "blocks": [{"name": "Main", "commands": [
               {"type": "ProbeValues", "speed": {"var": "Volume", "flowchart": "@Data"}}]}]}],
             "children": [{"name": "Data", "components": [{"type": "Flowchart", "variables": [{"type": "FloatVariable", "key": "Volume", "value": 0.25}]}]}]}
            """);
        obj.GetComponent<Flowchart>()!.ExecuteBlock("Main");
        _f.h.Step();
        Assert.StartsWith("0.25 ", Assert.Single(_f.notes), StringComparison.Ordinal);
    }

    [Fact]
    public void A_copy_of_a_room_reads_its_own_variables()
    {
        var chart = _f.SpawnFlowchart("""{"type": "FloatVariable", "key": "Speed", "value": 2.5}""",
            """{"name": "Main", "commands": [{"type": "ProbeValues", "speed": {"var": "Speed"}}]}""");
        var copy = _f.game.Instantiate(chart).GetComponent<Flowchart>()!;
        copy.SetFloatVariable("Speed", 6f);
        var copied = (ProbeValues)copy.FindBlock("Main")!.commands[0];
        Assert.NotSame(chart.FindBlock("Main")!.commands[0], copied);
        Assert.Equal(6f, copied.speed.value);
        Assert.Equal(2.5f, ((ProbeValues)chart.FindBlock("Main")!.commands[0]).speed.value);
    }

    [Theory]
    [InlineData("\"speed\": \"fast\"", "$.components[0].blocks[0].commands[0].speed: expected a number")]
    [InlineData("\"speed\": {\"var\": 3}", "$.components[0].blocks[0].commands[0].speed.var: expected a string")]
    [InlineData("\"speed\": {\"var\": \"S\", \"scale\": 2}", "speed: unknown key \"scale\"")]
    [InlineData("\"count\": 1.5", "count: expected a whole number")]
    [InlineData("\"target\": \"@Nowhere\"", "target: reference \"@Nowhere\" resolves to nothing")]
    public void A_malformed_value_is_a_document_error_naming_the_file_and_path(string field, string message)
    {
        _f.root.Write("Prefabs/Bad.prefab", $$"""
            {"name": "Bad", "components": [{"type": "Flowchart", "blocks": [{"name": "Main", "commands": [{"type": "ProbeValues", {{field}}}]}]}]}
            """);
        var template = _f.game.resources.Load<ObjectTemplate>("Prefabs/Bad")!;
        Assert.Null(_f.game.Instantiate(template));
        Assert.True(_f.h.log.Contains("Prefabs/Bad.prefab: " + (message.StartsWith('$') ? message : ""), LogLevel.Error));
        Assert.True(_f.h.log.Contains(message, LogLevel.Error), string.Join("\n", _f.h.log.errors));
    }

    [Theory]
    [InlineData("\"speed\": {\"var\": \"Missing\"}", "command 0 (ProbeValues): speed: no variable \"Missing\" in flowchart Room(Clone)")]
    [InlineData("\"speed\": {\"var\": \"Open\"}", "speed: variable \"Open\" is a Boolean, not a Float")]
    public void A_reference_to_a_missing_or_wrong_variable_is_a_flowchart_problem(string field, string problem)
    {
        var chart = _f.SpawnFlowchart("""{"type": "BooleanVariable", "key": "Open"}""",
            $$"""{"name": "Main", "commands": [{"type": "ProbeValues", {{field}}}]}""");
        Assert.Contains(chart.problems, p => p.Contains(problem, StringComparison.Ordinal));
        Assert.True(_f.h.log.Contains(problem, LogLevel.Error));
        chart.ExecuteBlock("Main");
        _f.h.Step();
        Assert.StartsWith("0 ", Assert.Single(_f.notes), StringComparison.Ordinal);
    }
}
