using Diorama.Flow;

namespace Diorama.Tests.Flow;

public sealed class AudioCommandTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public AudioCommandTests()
    {
        _f.WriteWav("Audios/ding.wav", 0.2f);
        _f.WriteWav("Audios/tune.wav", 1f);
    }

    public void Dispose() => _f.Dispose();

    private Flowchart Room(string commands, float? dataVolume)
    {
        var obj = _f.Spawn($$"""
            {"name": "Room", "components": [{"type": "Flowchart", "blocks": [{"name": "Main", "commands": [{{commands}}, {"type": "ProbeNote", "text": "after"}]}]}],
             "children": [{"name": "Data", "components": [{"type": "Flowchart", "variables": [{"type": "FloatVariable", "key": "Volume", "value": {{dataVolume ?? 1}}}]}]}]}
            """);
        if (dataVolume is not null) FlowRuntime.Of(_f.game).dataFlowchart = obj.transform.Find("Data")!.GetComponent<Flowchart>();
        return obj.GetComponent<Flowchart>()!;
    }

    [Fact]
    public void Play_sound_lets_the_block_go_on_at_once_and_plays_after_its_delay()
    {
        var chart = Room("""{"type": "PlaySound", "soundClip": "Audios/ding", "Duration": 2}""", dataVolume: 0.5f);
        chart.ExecuteBlock("Main");
        _f.h.Step();
        double started = _f.h.backend.now;
        Assert.Equal(["after"], _f.notes);
        Assert.Empty(_f.h.backend.plays);
        _f.h.StepSeconds(2.1f);
        var play = Assert.Single(_f.h.backend.plays);
        Assert.Equal("ding", play.clip);
        Assert.Equal(0.5f, play.volume);
        Assert.InRange(play.time - started, 2.0, 2.05);
    }

    [Theory]
    [InlineData(true, 0f, 0.8f, 0f)]     // the data flowchart's volume wins, silent or not
    [InlineData(false, 0f, 0.8f, 0.8f)]  // the command's own
    [InlineData(true, null, 0.8f, 1f)]   // no data flowchart: full volume
    public void Play_sound_plays_at_the_data_volume_or_its_own(bool useData, float? dataVolume, float own, float expected)
    {
        var chart = Room(FormattableString.Invariant($$"""{"type": "PlaySound", "soundClip": "Audios/ding", "volume": {{own}}, "UseDataFWVolume": {{(useData ? "true" : "false")}}}"""), dataVolume);
        chart.ExecuteBlock("Main");
        _f.h.Step();
        Assert.Equal(expected, Assert.Single(_f.h.backend.plays).volume);
    }

    [Fact]
    public void Play_sound_without_a_clip_only_goes_on_and_says_so_in_its_summary()
    {
        var chart = Room("""{"type": "PlaySound"}""", 1f);
        chart.ExecuteBlock("Main");
        _f.h.Step();
        Assert.Equal(["after"], _f.notes);
        Assert.Empty(_f.h.backend.plays);
        Assert.Equal("Error: No sound clip selected", chart.FindBlock("Main")!.commands[0].GetSummary());
    }

    [Fact]
    public void Music_plays_looping_once_per_clip_and_stops()
    {
        var chart = Room("""{"type": "PlayMusic", "musicClip": "Audios/tune"}, {"type": "PlayMusic", "musicClip": "Audios/tune"}""", null);
        chart.ExecuteBlock("Main");
        _f.h.Step();
        var music = MusicManager.Of(_f.game);
        Assert.Equal("tune", music.currentMusic?.name);
        Assert.Single(_f.h.backend.plays, p => p.clip == "tune" && p.loop);
        music.StopMusic();
        Assert.Null(music.currentMusic);
        Assert.Same(music, MusicManager.Of(_f.game));
    }
}
