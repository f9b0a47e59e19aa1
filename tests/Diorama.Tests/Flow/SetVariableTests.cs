using System.Numerics;
using Diorama.Flow;

namespace Diorama.Tests.Flow;

public sealed class SetVariableTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public void Dispose() => _f.Dispose();

    private Flowchart Run(string variable, string set)
    {
        var chart = _f.SpawnFlowchart(variable + """, {"type": "IntegerVariable", "key": "Other", "value": 4}""",
            $$"""{"name": "Main", "commands": [{"type": "SetVariable", "variable": "V", {{set}}}]}""");
        chart.ExecuteBlock("Main");
        _f.h.Step();
        return chart;
    }

    [Theory]
    [InlineData("IntegerVariable", "3", "\"value\": 7", "7")]
    [InlineData("IntegerVariable", "3", "\"operation\": \"Add\", \"value\": 2", "5")]
    [InlineData("IntegerVariable", "3", "\"operation\": \"Subtract\", \"value\": {\"var\": \"Other\"}", "-1")]
    [InlineData("FloatVariable", "0.5", "\"operation\": \"Add\", \"value\": 0.25", "0.75")]
    [InlineData("FloatVariable", "0.5", "\"value\": {\"var\": \"Other\"}", "4")]
    [InlineData("BooleanVariable", "false", "\"operation\": \"Toggle\"", "true")]
    [InlineData("BooleanVariable", "true", "\"value\": false", "false")]
    [InlineData("StringVariable", "\"a\"", "\"value\": \"drawer\"", "\"drawer\"")]
    [InlineData("Vector3Variable", "[1, 2, 3]", "\"operation\": \"Subtract\", \"value\": [1, 1]", "(0, 1, 3)")]
    public void Each_operator_changes_the_variable(string type, string start, string set, string expected)
    {
        var chart = Run($$"""{"type": "{{type}}", "key": "V", "value": {{start}}}""", set);
        Assert.Equal(expected, chart.GetVariable("V")!.FormatValue());
        Assert.Empty(_f.h.log.errors);
    }

    [Theory]
    [InlineData("BooleanVariable", "false", "\"operation\": \"Add\", \"value\": true", "Add does not apply to a Boolean variable")]
    [InlineData("IntegerVariable", "3", "\"operation\": \"Toggle\"", "Toggle does not apply to an Integer variable")]
    [InlineData("IntegerVariable", "3", "\"value\": 2.5", "2.5 is not a whole number")]
    [InlineData("IntegerVariable", "3", "\"value\": \"ten\"", "\"ten\" is not an Integer")]
    [InlineData("StringVariable", "\"a\"", "\"operation\": \"Add\", \"value\": \"b\"", "Add does not apply to a String variable")]
    [InlineData("FloatVariable", "1", "\"value\": true", "true is not a Float")]
    public void A_wrong_type_changes_nothing_is_logged_and_the_block_goes_on(string type, string start, string set, string problem)
    {
        var chart = Run($$"""{"type": "{{type}}", "key": "V", "value": {{start}}}""", set);
        Assert.Equal(start, chart.GetVariable("V")!.FormatValue());
        Assert.True(_f.h.log.Contains(problem, LogLevel.Error), string.Join("\n", _f.h.log.errors));
        Assert.False(chart.FindBlock("Main")!.isExecuting);
        Assert.StartsWith("Error: " + problem, chart.FindBlock("Main")!.commands[0].GetSummary(), StringComparison.Ordinal);
    }

    [Fact]
    public void Scene_object_variables_take_references_and_none()
    {
        var obj = _f.Spawn("""
            {"name": "Room", "components": [{"type": "Flowchart",
              "variables": [{"type": "SceneObjectVariable", "key": "Held"}],
              "blocks": [{"name": "Pick", "commands": [{"type": "SetVariable", "variable": "Held", "value": "@Key"}]},
                         {"name": "Drop", "commands": [{"type": "SetVariable", "variable": "Held", "value": null}]}]}],
             "children": [{"name": "Key"}]}
            """);
        var chart = obj.GetComponent<Flowchart>()!;
        chart.ExecuteBlock("Pick");
        _f.h.Step();
        Assert.Same(obj.transform.Find("Key")!.sceneObject, chart.GetSceneObjectVariable("Held"));
        chart.ExecuteBlock("Drop");
        _f.h.Step();
        Assert.Null(chart.GetSceneObjectVariable("Held"));
    }

    [Fact]
    public void Typed_access_from_code_sets_only_a_variable_of_that_type()
    {
        var chart = _f.SpawnFlowchart("""{"type": "FloatVariable", "key": "Volume", "value": 1}""", "");
        Assert.True(chart.SetFloatVariable("Volume", 0.5f));
        Assert.Equal(0.5f, chart.GetFloatVariable("Volume"));
        Assert.False(chart.SetIntegerVariable("Volume", 2));
        Assert.False(chart.SetBooleanVariable("Missing", true));
        Assert.Equal(0.5f, chart.GetFloatVariable("Volume"));
        Assert.True(_f.h.log.Contains("\"Volume\" is a Float variable, not an Integer", LogLevel.Warning));
        Assert.True(_f.h.log.Contains("no Boolean variable \"Missing\"", LogLevel.Warning));
        Assert.Equal(Vector3.Zero, chart.GetVector3Variable("Missing"));
    }
}
