namespace Diorama;

/// <summary>
/// A handle on an Android class, for its static methods. Binding a class nobody registered fails with
/// "java.lang.ClassNotFoundException", as a class missing from the device does. Calls follow the rules of
/// <see cref="AndroidJavaObject"/>.
/// </summary>
public sealed class AndroidJavaClass : IDisposable
{
    private readonly AndroidClassImplementation _implementation;
    private bool _disposed;

    public AndroidJavaClass(string className)
    {
        ArgumentNullException.ThrowIfNull(className);
        _implementation = AndroidClassRegistry.Find(className);
        this.className = className;
    }

    public string className { get; }

    /// <summary>Calls a static method returning nothing.</summary>
    public void CallStatic(string methodName, params object?[] args) =>
        JavaMembers.CallStatic(Implementation(), className, methodName, args ?? [], typeof(void));

    /// <summary>Calls a static method returning string, a primitive, or <see cref="AndroidJavaObject"/> (null stays null).</summary>
    public TResult CallStatic<TResult>(string methodName, params object?[] args) =>
        (TResult)JavaMembers.CallStatic(Implementation(), className, methodName, args ?? [], typeof(TResult))!;

    public void Dispose() => _disposed = true;

    public override string ToString() => $"{className} (AndroidJavaClass)";

    private AndroidClassImplementation Implementation()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _implementation;
    }
}
