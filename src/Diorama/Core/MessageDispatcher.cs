using System.Collections.Concurrent;
using System.Reflection;

namespace Diorama;

/// <summary>
/// Finds methods by name for messages and delayed calls (any visibility, inherited ones included) and calls
/// them. Look-ups are cached per (type, name).
/// </summary>
internal sealed class MessageDispatcher(Game game)
{
    private static readonly ConcurrentDictionary<(Type, string), Receiver> s_receivers = new();

    private sealed record Receiver(MethodInfo? withoutArgument, MethodInfo? withArgument);

    public MethodInfo? FindParameterless(Type type, string name) => Find(type, name).withoutArgument;

    /// <summary>True when the type has a method of that name taking no parameter or one.</summary>
    public static bool HasReceiver(Type type, string name)
    {
        var receiver = Find(type, name);
        return receiver.withoutArgument is not null || receiver.withArgument is not null;
    }

    public void Deliver(Component component, string methodName, object? argument)
    {
        var receiver = Find(component.GetType(), methodName);
        MethodInfo? method;
        object?[]? args;
        if (receiver.withArgument is { } one && (argument is not null || receiver.withoutArgument is null))
        {
            var parameterType = one.GetParameters()[0].ParameterType;
            if (argument is string text && parameterType != typeof(string) && TryConvertText(text, parameterType, out var converted)) argument = converted;
            if (argument is not null && !parameterType.IsInstanceOfType(argument))
            {
                if (receiver.withoutArgument is null)
                {
                    game.log.Error($"message \"{methodName}\": {component.GetType().Name} takes {parameterType.Name}, not {argument.GetType().Name}", component.contextPath);
                    return;
                }
                method = receiver.withoutArgument;
                args = null;
            }
            else
            {
                method = one;
                args = [argument ?? (parameterType.IsValueType ? Activator.CreateInstance(parameterType) : null)];
            }
        }
        else if (receiver.withoutArgument is { } none)
        {
            method = none;
            args = null;
        }
        else
        {
            return;
        }
        try
        {
            method.Invoke(component, args);
        }
        catch (TargetInvocationException e)
        {
            game.ReportException(e.InnerException ?? e, component, "message " + methodName);
        }
    }

    /// <summary>Authored text arguments reach Boolean, number and enum parameters when the text reads as one.</summary>
    private static bool TryConvertText(string text, Type type, out object? value)
    {
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        value = null;
        if (type == typeof(bool) && bool.TryParse(text, out bool b)) value = b;
        else if (type == typeof(int) && int.TryParse(text, System.Globalization.NumberStyles.Integer, invariant, out int i)) value = i;
        else if (type == typeof(float) && float.TryParse(text, System.Globalization.NumberStyles.Float, invariant, out float f)) value = f;
        else if (type == typeof(double) && double.TryParse(text, System.Globalization.NumberStyles.Float, invariant, out double d)) value = d;
        else if (type.IsEnum && Enum.TryParse(type, text, ignoreCase: false, out var e) && Enum.IsDefined(type, e)) value = e;
        return value is not null;
    }

    private static Receiver Find(Type type, string name) => s_receivers.GetOrAdd((type, name), static key =>
    {
        MethodInfo? none = null, one = null;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = key.Item1; t is not null && (none is null || one is null); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != key.Item2 || m.IsGenericMethodDefinition) continue;
                int n = m.GetParameters().Length;
                if (n == 0) none ??= m;
                else if (n == 1) one ??= m;
            }
        }
        return new Receiver(none, one);
    });
}
