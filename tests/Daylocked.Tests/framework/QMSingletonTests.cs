using Quomo;

namespace Daylocked.Tests.framework;

public class QMSingletonTests
{
    private sealed class RacedSingleton : QMSingleton<RacedSingleton>
    {
        public static int Created;

        public RacedSingleton()
        {
            Interlocked.Increment(ref Created);
            // Widen the window in which a second creation could slip in.
            Thread.Sleep(50);
        }
    }

    private sealed class LazySingleton : QMSingleton<LazySingleton>
    {
        public static bool Created;

        public LazySingleton() => Created = true;

        public static void Touch()
        {
        }
    }

    [Fact]
    public void Threads_reading_SP_of_a_fresh_singleton_at_once_get_one_instance()
    {
        const int threads = 8;
        var results = new RacedSingleton[threads];
        using var start = new Barrier(threads);
        var workers = Enumerable.Range(0, threads).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            results[i] = RacedSingleton.SP;
        })).ToArray();

        foreach (var worker in workers) worker.Start();
        foreach (var worker in workers) worker.Join();

        Assert.All(results, r => Assert.Same(results[0], r));
        Assert.Equal(1, RacedSingleton.Created);
    }

    [Fact]
    public void The_instance_is_made_on_the_first_read_of_SP_not_before()
    {
        LazySingleton.Touch();
        Assert.False(LazySingleton.Created);

        _ = LazySingleton.SP;

        Assert.True(LazySingleton.Created);
    }
}
