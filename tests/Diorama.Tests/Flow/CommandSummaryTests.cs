using Diorama.Flow;

namespace Diorama.Tests.Flow;

public sealed class CommandSummaryTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("""{"type": "If", "variable": "Tries", "compare": "GreaterThanOrEquals", "value": 3}""", "Tries >= 3")]
    [InlineData("""{"type": "If", "variable": "Open"}""", "Open == true")]
    [InlineData("""{"type": "If", "variable": "Tries", "value": {"var": "Open"}}""", "Error: variable \"Open\" is a Boolean, not an Integer")]
    [InlineData("""{"type": "If"}""", "Error: No variable selected")]
    [InlineData("""{"type": "SetVariable", "variable": "Open", "operation": "Toggle"}""", "Open = !Open")]
    [InlineData("""{"type": "SetVariable", "variable": "Tries", "operation": "Add", "value": 1}""", "Tries += 1")]
    [InlineData("""{"type": "SetVariable", "variable": "Lost", "value": 1}""", "Error: no variable \"Lost\"")]
    [InlineData("""{"type": "Wait", "duration": 1.5}""", "1.5 seconds")]
    [InlineData("""{"type": "Wait", "duration": {"var": "Delay"}}""", "{Delay} seconds")]
    [InlineData("""{"type": "CallBlock", "targetBlock": "Main"}""", "Main (wait)")]
    [InlineData("""{"type": "CallBlock", "targetBlock": "Gone", "callMode": "Continue"}""", "Error: no block \"Gone\" in Room(Clone)")]
    [InlineData("""{"type": "StopBlock", "blockName": "Main"}""", "\"Main\"")]
    [InlineData("""{"type": "SendMessage", "message": "ring", "messageTarget": "AllFlowcharts"}""", "\"ring\" (all flowcharts)")]
    [InlineData("""{"type": "SendMessage"}""", "Error: No message specified")]
    [InlineData("""{"type": "SetActive", "targetObject": "@Door", "activeState": false}""", "Door = false")]
    [InlineData("""{"type": "SetActive"}""", "Error: No game object selected")]
    [InlineData("""{"type": "LogMessage", "text": "hello"}""", "Info: \"hello\"")]
    [InlineData("""{"type": "Comment", "commenterName": "Ann", "commentText": "the door"}""", "Ann: the door")]
    [InlineData("""{"type": "PlayMusic"}""", "Error: No music clip selected")]
    [InlineData("""{"type": "SetAnimatorBool"}""", "Error: No animator selected")]
    public void Each_command_summarises_itself_and_errors_start_with_Error(string command, string summary)
    {
        var obj = _f.Spawn($$"""
            {"name": "Room", "components": [{"type": "Flowchart",
               "variables": [{"type": "IntegerVariable", "key": "Tries"}, {"type": "BooleanVariable", "key": "Open"}, {"type": "FloatVariable", "key": "Delay"}],
               "blocks": [{"name": "Main", "commands": [{{command}}]}]}],
             "children": [{"name": "Door"}]}
            """);
        Assert.Equal(summary, obj.GetComponent<Flowchart>()!.FindBlock("Main")!.commands[0].GetSummary());
    }

    [Fact]
    public void Commands_are_named_by_their_description_and_default_to_white()
    {
        Assert.Equal("Set Variable", new SetVariable().displayName);
        Assert.Equal("ProbeJump", new ProbeJump().displayName);
        Assert.Equal(Color.white, new ProbeJump().GetButtonColor());
        Assert.Equal("", new ProbeJump().GetSummary());
        var info = CommandInfoAttribute.Of(typeof(PlaySound))!;
        Assert.Equal(("Audio", "Play Sound"), (info.category, info.commandName));
    }
}
