using Diorama.Flow;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Flow;

public sealed class ContentCheckTests : IDisposable
{
    private readonly FixtureRoot _root = new();

    public void Dispose() => _root.Dispose();

    private const string GoodRoom = """
        {"name": "Room", "components": [{"type": "Flowchart",
           "variables": [{"type": "BooleanVariable", "key": "Open"}],
           "blocks": [{"name": "Tap", "commands": [
              {"type": "If", "variable": "Open"}, {"type": "SetActive", "targetObject": "@Door", "activeState": false},
              {"type": "Else"}, {"type": "SetVariable", "variable": "Open", "operation": "Toggle"}, {"type": "End"}]}]}],
         "children": [{"name": "Door", "components": [{"type": "MessageReceivedHandler", "message": "knock", "block": "Tap"}]}]}
        """;

    private (int code, string output) Check()
    {
        var output = new StringWriter();
        int code = ContentCheck.Run(_root.path, output);
        return (code, output.ToString());
    }

    [Fact]
    public void Good_documents_pass_and_every_block_is_listed_with_its_summaries()
    {
        _root.Write("Prefabs/Rooms/Good.prefab", GoodRoom);
        _root.Write("Scenes/Hall.scene", """{"name": "Hall", "children": [{"prefab": "Prefabs/Rooms/Good", "name": "Room"}]}""");
        var (code, output) = Check();
        Assert.Equal(0, code);
        Assert.Contains("Prefabs/Rooms/Good.prefab", output);
        Assert.Contains("block \"Tap\"", output);
        Assert.Contains("on Message Received (Room/Door) knock", output);
        Assert.Contains("  0 If: Open == true", output);
        Assert.Contains("  1   Set Active: Door = false", output);
        Assert.Contains("  3   Set Variable: Open = !Open", output);
        Assert.Contains("content check: 2 documents, 2 flowcharts, 2 blocks, 10 commands: no problems", output);
    }

    [Theory]
    [InlineData("\"targetObject\": \"@Window\"", "Prefabs/Bad.prefab: $.components[0].blocks[0].commands[1].targetObject: reference \"@Window\" resolves to nothing")]
    [InlineData("\"targetObject\": {\"var\": \"Nope\"}", "Prefabs/Bad.prefab: Room: block \"Tap\", command 1 (Set Active): targetObject: no variable \"Nope\" in flowchart Room")]
    public void A_broken_reference_fails_the_check_and_names_its_place(string setActive, string problem)
    {
        _root.Write("Prefabs/Good.prefab", GoodRoom);
        _root.Write("Prefabs/Bad.prefab", GoodRoom.Replace("\"targetObject\": \"@Door\"", setActive, StringComparison.Ordinal));
        var (code, output) = Check();
        Assert.Equal(1, code);
        Assert.Contains("  " + problem, output);
        Assert.Contains("1 problem(s)", output);
    }

    [Fact]
    public void Summaries_that_report_errors_and_handlers_without_their_block_fail_the_check()
    {
        _root.Write("Prefabs/Bad.prefab", """
            {"name": "Bad", "components": [{"type": "Flowchart", "blocks": [{"name": "Go", "commands": [
               {"type": "CallBlock", "targetBlock": "Gone"}, {"type": "Else"}, {"type": "Wait", "enabled": false}]}]},
               {"type": "GameStartedHandler", "block": "Typo"}]}
            """);
        _root.Write("Prefabs/Broken.prefab", "{ not json");
        var (code, output) = Check();
        Assert.Equal(1, code);
        Assert.Contains("Prefabs/Bad.prefab: Bad: block \"Go\", command 0 (Call): Error: no block \"Gone\" in Bad", output);
        Assert.Contains("Prefabs/Bad.prefab: Bad: block \"Go\", command 1 (Else): Else without an If before it", output);
        Assert.Contains("Prefabs/Bad.prefab: Bad (Game Started): flowchart Bad has no block \"Typo\"", output);
        Assert.Contains("Prefabs/Broken.prefab: could not be read", output);
    }
}
