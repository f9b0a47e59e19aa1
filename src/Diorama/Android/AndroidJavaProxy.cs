namespace Diorama;

/// <summary>
/// A receiver object that implements an Android interface, handed to the native side as an argument. The
/// native side calls it by method name with <see cref="Invoke"/>, on a thread of its own choosing; the public
/// method of that name whose parameters fit the arguments runs, on that thread.
/// </summary>
public abstract class AndroidJavaProxy
{
    protected AndroidJavaProxy(string javaInterface)
    {
        ArgumentNullException.ThrowIfNull(javaInterface);
        this.javaInterface = javaInterface;
    }

    /// <summary>The Java name of the interface this receiver implements.</summary>
    public string javaInterface { get; }

    /// <summary>
    /// The native side's entry: runs the matching method and returns its result. No matching method fails with
    /// "java.lang.NoSuchMethodError"; an exception of the method reaches the native caller unchanged.
    /// </summary>
    public virtual object? Invoke(string methodName, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        return JavaMembers.CallProxy(this, methodName, args ?? []);
    }
}
