namespace Diorama;

/// <summary>
/// A handle on an Android object: made by a constructor of a registered class, or handed back by a call.
/// Instance calls take String, int, long, float, double, boolean, handles, receivers and null as arguments
/// and are made on the caller's thread. Errors of the Android side reach the caller unchanged; a call
/// that matches no method fails with "java.lang.NoSuchMethodError". A disposed handle takes no more calls.
/// </summary>
public sealed class AndroidJavaObject : IDisposable
{
    private readonly object _raw;
    private bool _disposed;

    /// <summary>
    /// Constructs an object of the class named <paramref name="className"/>. A class nobody registered fails
    /// with "java.lang.ClassNotFoundException", as a class missing from the device does.
    /// </summary>
    public AndroidJavaObject(string className, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(className);
        var implementation = AndroidClassRegistry.Find(className);
        _raw = JavaMembers.Construct(implementation, className, args ?? []);
        this.className = className;
    }

    internal AndroidJavaObject(object raw, string className)
    {
        _raw = raw;
        this.className = className;
    }

    /// <summary>The Java class name it was made as (for handed-back objects, the name of the object's type).</summary>
    public string className { get; }

    /// <summary>The object on the Android side (what the native side's code sees).</summary>
    public object GetRawObject()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _raw;
    }

    /// <summary>Calls a method returning nothing.</summary>
    public void Call(string methodName, params object?[] args) =>
        JavaMembers.CallInstance(GetRawObject(), className, methodName, args ?? [], typeof(void));

    /// <summary>
    /// Calls a method returning <typeparamref name="TResult"/>: string, a primitive, or
    /// <see cref="AndroidJavaObject"/> for any object (null stays null).
    /// </summary>
    public TResult Call<TResult>(string methodName, params object?[] args) =>
        (TResult)JavaMembers.CallInstance(GetRawObject(), className, methodName, args ?? [], typeof(TResult))!;

    /// <summary>
    /// Looks a method up once by name and JNI signature, such as
    /// ("put", "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;"); fails with "java.lang.NoSuchMethodError".
    /// </summary>
    public AndroidJavaMethod GetMethod(string name, string signature)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(signature);
        var method = JavaMembers.FindBySignature(GetRawObject().GetType(), name, signature)
            ?? throw new AndroidJavaException($"java.lang.NoSuchMethodError: no method \"{name}\" {signature} in {className}");
        return new AndroidJavaMethod(method, name, signature);
    }

    /// <summary>Calls a method found with <see cref="GetMethod"/>; its result, if any, is dropped.</summary>
    public void Call(AndroidJavaMethod method, params object?[] args) => CallFound(method, args, typeof(void));

    /// <summary>Calls a method found with <see cref="GetMethod"/> and returns its result.</summary>
    public TResult Call<TResult>(AndroidJavaMethod method, params object?[] args) => (TResult)CallFound(method, args, typeof(TResult))!;

    public void Dispose() => _disposed = true;

    public override string ToString() => $"{className} (AndroidJavaObject)";

    private object? CallFound(AndroidJavaMethod method, object?[]? args, Type wanted)
    {
        ArgumentNullException.ThrowIfNull(method);
        var target = GetRawObject();
        if (!method.method.DeclaringType!.IsInstanceOfType(target))
            throw new AndroidJavaException($"java.lang.IllegalArgumentException: {method.name} {method.signature} is not a method of {className}");
        var raw = JavaMembers.ToRaw(args);
        if (!JavaMembers.Fits(method.method.GetParameters(), raw))
            throw new AndroidJavaException($"java.lang.IllegalArgumentException: {method.name} {method.signature} called with {JniTypes.Signature(args ?? [], wanted)}");
        if (wanted != typeof(void) && !JavaMembers.Returns(method.method, wanted))
            throw new AndroidJavaException($"java.lang.IllegalArgumentException: {method.name} {method.signature} does not return {wanted.Name}");
        return JavaMembers.Result(JavaMembers.Invoke(method.method, target, raw), wanted);
    }
}
