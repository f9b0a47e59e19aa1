using System.Numerics;
using BenchmarkDotNet.Attributes;
using Diorama;

/// <summary>
/// One frame of a headless game holding 1,000 objects, with and without a running tween on each (a quarter each
/// of move, rotate-by, scale and colour, all ping-pong or loop so they never end). The difference is the
/// tweens' cost per frame; the allocation column must read 0 B for both.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int Objects = 1000;
    private readonly List<Game> _games = [];
    private readonly List<string> _folders = [];
    private Game _bare = null!;
    private Game _tweened = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bare = MakeGame(withTweens: false);
        _tweened = MakeGame(withTweens: true);
        // Let every tween begin and the pool settle before measuring.
        for (int i = 0; i < 10; i++)
        {
            _bare.Step();
            _tweened.Step();
        }
        if (TweenSystem.Of(_tweened).activeCount != Objects) throw new InvalidOperationException("the tweens did not all start");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var game in _games) game.Dispose();
        foreach (var folder in _folders) Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void FrameWithoutTweens() => _bare.Step();

    [Benchmark]
    public void FrameWith1000Tweens() => _tweened.Step();

    private Game MakeGame(bool withTweens)
    {
        string folder = Directory.CreateTempSubdirectory("daylocked-bench-").FullName;
        _folders.Add(folder);
        var game = new Game(new GameOptions
        {
            resourceRoot = folder,
            dataDirectory = Path.Combine(folder, "data"),
            language = SystemLanguage.English,
            backend = new HeadlessBackend(),
            logToConsole = false,
        });
        _games.Add(game);
        for (int i = 0; i < Objects; i++)
        {
            var obj = new SceneObject(game, "Tweened" + i);
            obj.transform.position = new Vector3(i % 40, i / 40, 0);
            obj.AddComponent<Tint>();
            if (!withTweens) continue;
            switch (i % 4)
            {
                case 0: Tween.MoveTo(obj, Tween.Hash("y", -1, "time", 0.7f, "looptype", "pingPong", "easetype", "easeOutExpo")); break;
                case 1: Tween.RotateBy(obj, Tween.Hash("z", -1, "time", 2, "looptype", "loop")); break;
                case 2: Tween.ScaleTo(obj, Tween.Hash("scale", 1.2f, "time", 0.5f, "looptype", "pingPong", "easetype", "easeInOutSine")); break;
                default: Tween.ColorTo(obj, Tween.Hash("a", 0.5f, "time", 0.3f, "looptype", "pingPong")); break;
            }
        }
        return game;
    }

    private sealed class Tint : Component, ITintable
    {
        public Color color { get; set; } = Color.white;
    }
}
