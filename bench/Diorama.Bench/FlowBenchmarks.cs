using BenchmarkDotNet.Attributes;
using Diorama;

/// <summary>
/// One frame of a headless game with 100 rooms, each a flowchart with a few idle handlers and a block that either
/// waits (a long wait: the steady state of a room) or runs every frame (counts, tests, waits a frame, and starts
/// itself again). The waiting frame must allocate nothing; the running one allocates only what starting a block
/// costs (its routine), once per block per frame.
/// </summary>
[MemoryDiagnoser]
public class FlowBenchmarks
{
    private const int Rooms = 100;
    private readonly List<string> _folders = [];
    private Game _waiting = null!;
    private Game _ticking = null!;

    [GlobalSetup]
    public void Setup()
    {
        _waiting = MakeGame("""{"type": "Wait", "duration": 100000}""");
        _ticking = MakeGame("""
            {"type": "SetVariable", "variable": "Ticks", "operation": "Add", "value": 1},
            {"type": "If", "variable": "Ticks", "compare": "GreaterThan", "value": 1000000000},
              {"type": "StopBlock", "blockName": "Main"},
            {"type": "End"},
            {"type": "Wait", "duration": 0},
            {"type": "CallBlock", "targetBlock": "Main", "callMode": "Stop"}
            """);
        for (int i = 0; i < 10; i++)
        {
            _waiting.Step();
            _ticking.Step();
        }
        Expect(_waiting, chart => chart.FindBlock("Main")!.isExecuting, "every room's block waits");
        Expect(_ticking, chart => chart.GetIntegerVariable("Ticks") >= 5, "every room's block runs each frame");
    }

    private static void Expect(Game game, Func<Diorama.Flow.Flowchart, bool> holds, string what)
    {
        var charts = new List<Diorama.Flow.Flowchart>();
        game.FindObjectsOfType(charts);
        if (charts.Count != Rooms || !charts.TrueForAll(c => holds(c))) throw new InvalidOperationException("set-up failed: " + what);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _waiting.Dispose();
        _ticking.Dispose();
        foreach (var folder in _folders) Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void FrameWithWaitingBlocks() => _waiting.Step();

    [Benchmark]
    public void FrameWithBlocksRestartingEveryFrame() => _ticking.Step();

    private Game MakeGame(string commands)
    {
        string folder = Directory.CreateTempSubdirectory("daylocked-bench-").FullName;
        _folders.Add(folder);
        Directory.CreateDirectory(Path.Combine(folder, "Prefabs"));
        File.WriteAllText(Path.Combine(folder, "Prefabs", "Room.prefab"), $$"""
            {"name": "Room", "components": [
               {"type": "Flowchart", "variables": [{"type": "IntegerVariable", "key": "Ticks"}],
                "blocks": [{"name": "Main", "commands": [{{commands}}]}, {"name": "Other"}]},
               {"type": "GameStartedHandler", "block": "Main"},
               {"type": "MessageReceivedHandler", "message": "ring", "block": "Other"},
               {"type": "Clickable2D"}, {"type": "ObjectClickedHandler", "block": "Other", "clickableObject": "@"}]}
            """);
        var game = new Game(new GameOptions
        {
            resourceRoot = folder,
            dataDirectory = Path.Combine(folder, "data"),
            language = SystemLanguage.English,
            backend = new HeadlessBackend(),
            logToConsole = false,
        });
        var template = game.resources.Load<ObjectTemplate>("Prefabs/Room") ?? throw new InvalidOperationException("no room");
        for (int i = 0; i < Rooms; i++) game.Instantiate(template);
        return game;
    }
}
