using BenchmarkDotNet.Attributes;
using Quomo;

namespace Daylocked.Bench.framework;

/// <summary>Steady scheduler passes over 1,000 registrations: entries, forever timers and render registrations.</summary>
[MemoryDiagnoser]
public class SchedulePassBenchmarks
{
    private QMSchedule _schedule = null!;

    [GlobalSetup]
    public void Setup()
    {
        _schedule = new QMSchedule();
        for (int i = 0; i < 1000; i++)
        {
            var owner = new Owner();
            switch (i % 3)
            {
                case 0: _schedule.AddScheduleEntry(owner.Tick, owner, i, false); break;
                case 1: _schedule.AddScheduleTimer(owner.Tick, owner, 0.05f, false); break;
                default: _schedule.AddScheduleRender(owner.Tick, owner, false); break;
            }
        }
        // The first pass sorts; the benchmark measures the passes after it.
        _schedule.Update(1f / 60f);
    }

    [Benchmark]
    public void Pass() => _schedule.Update(1f / 60f);

    private sealed class Owner
    {
        public float Total;

        public void Tick(float dlt) => Total += dlt;
    }
}
