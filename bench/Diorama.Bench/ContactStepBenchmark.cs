using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Diorama.Bench;

/// <summary>One frame with one fixed step: 200 colliders, 20 of them moving back and forth through the others.</summary>
[MemoryDiagnoser]
public class ContactStepBenchmark
{
    private Game _game = null!;
    private string _root = null!;

    private sealed class Shuttle : Script
    {
        public float phase;
        protected override void Update()
        {
            phase += 0.05f;
            transform.localPosition = new Vector3(MathF.Sin(phase) * 10f, transform.localPosition.Y, 0);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "diorama-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_root);
        _game = new Game(new GameOptions
        {
            resourceRoot = _root,
            dataDirectory = _root,
            backend = new HeadlessBackend { frameStep = 0.02 },
            logToConsole = false,
        });
        for (int i = 0; i < 200; i++)
        {
            var obj = new SceneObject(_game, "c" + i);
            obj.transform.position = new Vector3(i % 20 - 10, i / 20 - 5, 0);
            if (i % 3 == 0) obj.AddComponent<CircleCollider2D>().radius = 0.4f;
            else obj.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
            if (i % 10 == 0)
            {
                obj.AddComponent<MovingBody2D>();
                obj.AddComponent<Shuttle>().phase = i;
            }
        }
        for (int i = 0; i < 20; i++) _game.Step();
    }

    [Benchmark]
    public void FrameWithOneContactStep() => _game.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
