using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Diorama;

/// <summary>
/// Finds and calls the methods behind Java calls: static methods and constructors of an
/// <see cref="AndroidClassImplementation"/>, instance methods of the objects it hands out, methods of a receiver.
/// A call matches a method by name, by arguments (a primitive exactly, an object by instance-of, null for any
/// object) and by the return type the caller asks for; the first match in declaration order wins.
/// </summary>
internal static class JavaMembers
{
    private enum Kind { Static, Constructor, Instance, Proxy }

    private static readonly ConcurrentDictionary<(Type, Kind), MethodInfo[]> s_methods = new();

    public static object? CallStatic(AndroidClassImplementation implementation, string className, string methodName, object?[] arguments, Type wanted) =>
        Call(implementation, Kind.Static, className, methodName, arguments, wanted, "static method");

    public static object Construct(AndroidClassImplementation implementation, string className, object?[] arguments) =>
        Call(implementation, Kind.Constructor, className, "<init>", arguments, typeof(object), "constructor")
        ?? throw new AndroidJavaException($"java.lang.InstantiationException: {className}");

    public static object? CallInstance(object target, string className, string methodName, object?[] arguments, Type wanted) =>
        Call(target, Kind.Instance, className, methodName, arguments, wanted, "method");

    public static object? CallProxy(AndroidJavaProxy proxy, string methodName, object?[] arguments) =>
        Call(proxy, Kind.Proxy, proxy.javaInterface, methodName, arguments, typeof(void), "method");

    /// <summary>The instance method with exactly this name and signature, or null.</summary>
    public static MethodInfo? FindBySignature(Type type, string name, string signature)
    {
        foreach (var m in Methods(type, Kind.Instance))
            if (m.Name == name && JniTypes.Signature(m) == signature) return m;
        return null;
    }

    public static object? Invoke(MethodInfo method, object target, object?[] raw)
    {
        try
        {
            return method.Invoke(target, raw);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // The native side's own error reaches the caller unchanged.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    /// <summary>The Java value an argument stands for: the object behind a handle, a receiver as it is, a plain value.</summary>
    public static object?[] ToRaw(object?[]? arguments)
    {
        if (arguments is null || arguments.Length == 0) return [];
        var raw = new object?[arguments.Length];
        for (int i = 0; i < arguments.Length; i++)
        {
            raw[i] = arguments[i] switch
            {
                null => null,
                AndroidJavaObject o => o.GetRawObject(),
                AndroidJavaProxy p => p,
                string or int or long or float or double or bool or short or byte or char => arguments[i],
                var other => throw new ArgumentException($"{other.GetType().Name} is not a value that can pass to the Android side", nameof(arguments)),
            };
        }
        return raw;
    }

    public static bool Fits(ParameterInfo[] parameters, object?[] raw)
    {
        if (parameters.Length != raw.Length) return false;
        for (int i = 0; i < parameters.Length; i++)
        {
            var type = parameters[i].ParameterType;
            var value = raw[i];
            if (JniTypes.IsPrimitive(type))
            {
                if (value is null || value.GetType() != type) return false;
            }
            else if (value is not null && !type.IsInstanceOfType(value))
            {
                return false;
            }
        }
        return true;
    }

    public static bool Returns(MethodInfo method, Type wanted)
    {
        var actual = method.ReturnType;
        if (wanted == typeof(AndroidJavaObject)) return actual != typeof(void) && !JniTypes.IsPrimitive(actual);
        return actual == wanted;
    }

    /// <summary>What a Java result becomes for a caller that asked for <paramref name="wanted"/>.</summary>
    public static object? Result(object? value, Type wanted)
    {
        if (wanted != typeof(AndroidJavaObject) || value is null) return value;
        return new AndroidJavaObject(value, value is string ? "java.lang.String" : value.GetType().FullName ?? value.GetType().Name);
    }

    private static object? Call(object target, Kind kind, string className, string methodName, object?[] arguments, Type wanted, string what)
    {
        var raw = ToRaw(arguments);
        foreach (var m in Methods(target.GetType(), kind))
        {
            if (kind != Kind.Constructor && m.Name != methodName) continue;
            if (!Fits(m.GetParameters(), raw) || kind is Kind.Static or Kind.Instance && !Returns(m, wanted)) continue;
            return Result(Invoke(m, target, raw), wanted);
        }
        throw new AndroidJavaException(
            $"java.lang.NoSuchMethodError: no {what} \"{methodName}\" {JniTypes.Signature(arguments, kind == Kind.Constructor ? typeof(void) : wanted)} in {className}");
    }

    private static MethodInfo[] Methods(Type type, Kind kind) => s_methods.GetOrAdd((type, kind), static key =>
    {
        var (type, kind) = key;
        var stop = kind switch
        {
            Kind.Static or Kind.Constructor => typeof(AndroidClassImplementation),
            Kind.Proxy => typeof(AndroidJavaProxy),
            _ => typeof(object),
        };
        var found = new List<MethodInfo>();
        foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (m.IsSpecialName || m.IsGenericMethodDefinition || m.DeclaringType is null) continue;
            if (m.DeclaringType == stop || m.DeclaringType == typeof(object) || !stop.IsAssignableFrom(m.DeclaringType)) continue;
            bool constructor = m.IsDefined(typeof(JavaConstructorAttribute), inherit: true);
            if (constructor == (kind == Kind.Constructor)) found.Add(m);
        }
        found.Sort(static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return [.. found];
    });
}
