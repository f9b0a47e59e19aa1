using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Diorama.Bench;

/// <summary>
/// One steady frame of a game with 2,000 objects, 500 of which run Update and LateUpdate; the rest hold
/// a script without per-frame hooks or nothing at all. With <see cref="timers"/>, 100 of the ticking
/// scripts also keep a routine waiting a frame at a time and a repeating invoke. A steady frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private const int ObjectCount = 2000;
    private const int TickingCount = 500;

    private string _resources = "";
    private string _data = "";
    private Game _game = null!;

    [Params(false, true)]
    public bool timers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _resources = Directory.CreateTempSubdirectory("diorama-bench-res-").FullName;
        _data = Directory.CreateTempSubdirectory("diorama-bench-data-").FullName;
        _game = new Game(new GameOptions
        {
            resourceRoot = _resources,
            dataDirectory = _data,
            language = SystemLanguage.English,
            backend = new HeadlessBackend(),
            logToConsole = false,
        });
        // Twenty roots of a hundred objects each, nested five deep, so hierarchy order is not trivial.
        SceneObject? parent = null;
        for (int i = 0; i < ObjectCount; i++)
        {
            var obj = new SceneObject(_game, "Object" + i);
            if (i % 100 != 0 && parent is not null) obj.transform.SetParent(i % 5 == 0 ? parent.transform.root : parent.transform);
            if (i % (ObjectCount / TickingCount) == 0) obj.AddComponent<Ticker>().timers = timers && i % 20 == 0;
            else if (i % 2 == 1) obj.AddComponent<Idle>();
            parent = obj;
        }
        for (int i = 0; i < 10; i++) _game.Step();
        var tickers = new List<Ticker>();
        _game.FindObjectsOfType(tickers);
        if (tickers.Count != TickingCount || tickers.Exists(t => t.lateUpdates != 10 || t.timers && (t.resumes < 9 || t.invokes < 1)))
            throw new InvalidOperationException("the scene did not start as the benchmark expects");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        Directory.Delete(_resources, recursive: true);
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public void SteadyFrame() => _game.Step();

    private sealed class Ticker : Script
    {
        private float _phase;

        [NotAuthored] public bool timers;
        public int lateUpdates { get; private set; }
        public int resumes { get; private set; }
        public int invokes { get; private set; }

        protected override void Start()
        {
            if (!timers) return;
            StartRoutine(EveryFrame());
            InvokeRepeating(nameof(Tick), 0.05f, 0.05f);
        }

        protected override void Update() => _phase += game.time.deltaTime;

        protected override void LateUpdate()
        {
            transform.localPosition = new Vector3(MathF.Sin(_phase), 0f, 0f);
            lateUpdates++;
        }

        private System.Collections.IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
                resumes++;
            }
        }

        private void Tick() => invokes++;
    }

    private sealed class Idle : Script
    {
        protected override void Awake() { }
    }
}
