namespace Diorama;

/// <summary>
/// The Android classes the bridge can reach, by Java class name (exact, case-sensitive). Like the device's
/// virtual machine it is one per process: the desktop host registers the studio's plug-ins, tests register
/// recording fakes. "java.util.HashMap", "java.lang.String" and "java.lang.Double" are always there unless
/// replaced. Safe from any thread.
/// </summary>
public static class AndroidClassRegistry
{
    private static readonly object s_gate = new();
    private static readonly Dictionary<string, AndroidClassImplementation> s_classes = new(StringComparer.Ordinal);

    static AndroidClassRegistry()
    {
        s_classes["java.util.HashMap"] = new JavaUtilHashMapClass();
        s_classes["java.lang.String"] = new JavaLangStringClass();
        s_classes["java.lang.Double"] = new JavaLangDoubleClass();
    }

    /// <summary>
    /// Makes <paramref name="implementation"/> the class named <paramref name="className"/>, replacing any
    /// earlier one. Disposing the result puts back what was there before, if this registration is still current.
    /// Handles bound before keep the implementation they were bound to.
    /// </summary>
    public static IDisposable Register(string className, AndroidClassImplementation implementation)
    {
        ArgumentNullException.ThrowIfNull(className);
        ArgumentNullException.ThrowIfNull(implementation);
        lock (s_gate)
        {
            s_classes.TryGetValue(className, out var previous);
            s_classes[className] = implementation;
            return new Registration(className, implementation, previous);
        }
    }

    /// <summary>Takes a class away: binding it fails from now on as on a device without it.</summary>
    public static bool Unregister(string className)
    {
        lock (s_gate) return s_classes.Remove(className);
    }

    public static bool IsRegistered(string className)
    {
        lock (s_gate) return s_classes.ContainsKey(className);
    }

    internal static AndroidClassImplementation Find(string className)
    {
        lock (s_gate)
        {
            if (s_classes.TryGetValue(className, out var implementation)) return implementation;
        }
        throw new AndroidJavaException("java.lang.ClassNotFoundException: " + className);
    }

    private sealed class Registration(string className, AndroidClassImplementation implementation, AndroidClassImplementation? previous) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            lock (s_gate)
            {
                if (_disposed) return;
                _disposed = true;
                if (!s_classes.TryGetValue(className, out var current) || current != implementation) return;
                if (previous is null) s_classes.Remove(className);
                else s_classes[className] = previous;
            }
        }
    }
}
