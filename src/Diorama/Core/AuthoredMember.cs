using System.Collections.Concurrent;
using System.Reflection;

namespace Diorama;

/// <summary>
/// A field or property that documents set and copies carry over: public instance fields that are neither
/// read-only nor marked <see cref="NotAuthoredAttribute"/>, and any field (read-only included) or property marked
/// <see cref="AuthoredAttribute"/>. Looked up once per type, base class members first.
/// </summary>
public sealed class AuthoredMember
{
    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> s_byType = new();
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private AuthoredMember(FieldInfo field)
    {
        _field = field;
        name = field.Name;
        type = field.FieldType;
    }

    private AuthoredMember(PropertyInfo property)
    {
        _property = property;
        name = property.Name;
        type = property.PropertyType;
    }

    public string name { get; }
    public Type type { get; }

    public object? GetValue(object target) => _field is not null ? _field.GetValue(target) : _property!.GetValue(target);

    public void SetValue(object target, object? value)
    {
        if (_field is not null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }

    public static AuthoredMember[] Of(Type type) => s_byType.GetOrAdd(type, Discover);

    /// <summary>The member of that name, compared exactly; null when there is none.</summary>
    public static AuthoredMember? Find(Type type, string name)
    {
        foreach (var member in Of(type))
            if (member.name == name) return member;
        return null;
    }

    private static AuthoredMember[] Discover(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && !IsBookkeepingBase(t); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();
        var members = new List<AuthoredMember>();
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            foreach (var field in t.GetFields(declared))
            {
                if (field.IsDefined(typeof(NotAuthoredAttribute)) || field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
                // A read-only field is authored only when marked: it is then set from documents and copies
                // like any other, so code can keep it read-only everywhere else.
                bool marked = field.IsDefined(typeof(AuthoredAttribute));
                if (marked || (field.IsPublic && !field.IsInitOnly)) members.Add(new AuthoredMember(field));
            }
            foreach (var property in t.GetProperties(declared))
            {
                if (!property.IsDefined(typeof(AuthoredAttribute))) continue;
                if (!property.CanRead || !property.CanWrite)
                    throw new InvalidOperationException($"{t.Name}.{property.Name} is marked authored but cannot be both read and written");
                members.Add(new AuthoredMember(property));
            }
        }
        return [.. members];
    }

    // The engine's bookkeeping bases contribute no authored members; transforms are authored by their own keys.
    private static bool IsBookkeepingBase(Type t) =>
        t == typeof(Component) || t == typeof(Behaviour) || t == typeof(Script) || t == typeof(Transform) || t == typeof(RectTransform);

    public override string ToString() => $"{type.Name} {name}";
}
