using System.Numerics;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Input;

public sealed class InputScriptTests
{
    [Theory]
    [InlineData("tap 1 2")]
    [InlineData("at x tap 1 2")]
    [InlineData("at 1 tap 1")]
    [InlineData("at 1 drag 1 2 3 4")]
    [InlineData("at 1 key NoSuchKey")]
    [InlineData("at -1 tap 1 2")]
    [InlineData("at 1 wave")]
    public void Bad_lines_are_reported_with_their_number(string line)
    {
        InputScript.Parse("# a comment\n\n" + line + "\n", out var errors);
        Assert.StartsWith("line 3:", Assert.Single(errors));
    }

    private sealed class PointerWatcher : Script
    {
        public readonly List<string> seen = [];

        protected override void Update()
        {
            var input = game.input;
            if (input.GetMouseButtonDown(0)) seen.Add($"down {input.mousePosition.X} {input.mousePosition.Y} @{game.time.frameCount}");
            if (input.GetMouseButtonUp(0)) seen.Add($"up {input.mousePosition.X} {input.mousePosition.Y} @{game.time.frameCount}");
            if (input.GetKeyDown(KeyCode.Escape)) seen.Add($"escape @{game.time.frameCount}");
        }
    }

    [Fact]
    public void A_script_taps_drags_and_presses_keys_at_its_times_in_bottom_left_coordinates()
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        var watcher = new SceneObject(h.game, "w").AddComponent<PointerWatcher>();
        var script = InputScript.Parse("at 0.1 tap 100 200\nat 0.5 drag 10 20 110 220 0.2\nat 0.2 key escape", out var errors);
        Assert.Empty(errors);
        while (!script.isFinished && h.game.time.frameCount < 200)
        {
            script.Feed(h.game.input, h.game.time.unscaledTime, h.backend.screenHeight);
            h.Step();
        }
        Assert.True(script.isFinished);
        Assert.Equal(5, watcher.seen.Count);
        Assert.Matches(@"^down 100 1080 @\d+$", watcher.seen[0]);
        Assert.Matches(@"^up 100 1080 @\d+$", watcher.seen[1]);
        Assert.StartsWith("escape", watcher.seen[2]);
        Assert.StartsWith("down 10 1260", watcher.seen[3]);
        Assert.StartsWith("up 110 1060", watcher.seen[4]);
        Assert.Equal(new Vector2(110, 1060), h.game.input.mousePosition);
    }
}
