using Diorama.Flow;

namespace Diorama.Tests.Flow;

public sealed class ButtonClickedHandlerTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public ButtonClickedHandlerTests()
    {
        _f.WriteWav("Audios/anniu_duang.wav", 0.1f);
        _f.WriteWav("Audios/bell.wav", 0.1f);
    }

    public void Dispose() => _f.Dispose();

    private SceneObject Room(string handler) => _f.Spawn($$"""
        {"name": "Room", "components": [{"type": "Flowchart", "blocks": [{"name": "Go", "commands": [{"type": "ProbeNote", "text": "clicked"}]}]}],
         "children": [{"name": "Data", "components": [{"type": "Flowchart", "variables": [{"type": "FloatVariable", "key": "Volume", "value": 0.4}]}]},
                      {"name": "Canvas", "components": [{"type": "Canvas"}], "children": [
                        {"name": "Ok", "rect": {"size": [100, 50]}, "components": [{"type": "Image"}, {"type": "Button"}, {{handler}}]}]}]}
        """);

    private void Click(SceneObject room)
    {
        FlowRuntime.Of(_f.game).dataFlowchart = room.transform.Find("Data")!.GetComponent<Flowchart>();
        _f.h.Step();
        room.transform.Find("Canvas/Ok")!.GetComponent<Button>()!.onClick.Invoke();
        _f.h.Step();
    }

    [Theory]
    [InlineData("", "anniu_duang")]
    [InlineData(", \"clip\": \"Audios/bell\"", "bell")]
    public void A_click_plays_the_click_at_the_data_volume_then_runs_the_block(string clip, string expected)
    {
        var room = Room($$"""{"type": "ButtonClickedHandler", "block": "Go", "flowchart": "@", "targetButton": "@Canvas/Ok"{{clip}}}""");
        Click(room);
        Assert.Equal(["clicked"], _f.notes);
        var play = Assert.Single(_f.h.backend.plays);
        Assert.Equal((expected, 0.4f), (play.clip, play.volume));
        Assert.Equal("Ok", room.transform.Find("Canvas/Ok")!.GetComponent<ButtonClickedHandler>()!.GetSummary());
    }

    [Fact]
    public void Without_a_button_it_does_nothing_and_its_summary_says_None()
    {
        var room = Room("""{"type": "ButtonClickedHandler", "block": "Go", "flowchart": "@"}""");
        Click(room);
        Assert.Empty(_f.notes);
        Assert.Empty(_f.h.backend.plays);
        Assert.Equal("None", room.transform.Find("Canvas/Ok")!.GetComponent<ButtonClickedHandler>()!.GetSummary());
    }
}
