namespace Quomo;

/// <summary>
/// A lazily created process-wide instance of <typeparamref name="T"/>: made once, on the first read of
/// <see cref="SP"/>, also when several threads read it first at once; never replaced or destroyed. The
/// instance's own members are not synchronised. A subclass names itself as <typeparamref name="T"/>.
/// </summary>
public class QMSingleton<T> where T : class, new()
{
    protected QMSingleton()
    {
    }

    public static T SP => SingleNested._instance;

    private static class SingleNested
    {
        internal static readonly T _instance = new();

        // An explicit static constructor keeps the instance from being made before the first read of SP.
        static SingleNested()
        {
        }
    }
}
