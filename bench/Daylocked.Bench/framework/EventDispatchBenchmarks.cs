using BenchmarkDotNet.Attributes;
using Quomo;

namespace Daylocked.Bench.framework;

/// <summary>One tag fired to N listeners on the bus, against a multicast delegate holding the same listeners.</summary>
[MemoryDiagnoser]
public class EventDispatchBenchmarks
{
    private readonly object[] _args = [true];
    private QMEventManager _bus = null!;
    private QMEventHandler? _multicast;

    [Params(1, 10, 100)]
    public int Listeners { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _bus = new QMEventManager();
        _multicast = null;
        for (int i = 0; i < Listeners; i++)
        {
            var listener = new Listener();
            _bus.AddEvent("RewardedVideoOverADS", listener.On, listener);
            _multicast += listener.On;
        }
    }

    [Benchmark(Baseline = true)]
    public void MulticastDelegate() => _multicast!("RewardedVideoOverADS", _args);

    [Benchmark]
    public void ExecuteEvent() => _bus.ExecuteEvent("RewardedVideoOverADS", _args);

    private sealed class Listener
    {
        public int Count;

        public void On(string tag, object[] args) => Count++;
    }
}
