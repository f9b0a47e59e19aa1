using System.Reflection;

namespace Diorama;

/// <summary>
/// Finds the types documents name in <c>"type"</c>, by simple or full name, among the loaded assemblies that
/// build on the engine. A simple name shared by two types is ambiguous unless only one fits the expected base.
/// </summary>
public static class TypeRegistry
{
    private static readonly object s_gate = new();
    private static readonly HashSet<Assembly> s_scanned = [];
    private static readonly Dictionary<string, List<Type>> s_byName = new(StringComparer.Ordinal);

    /// <summary>Makes an assembly's types known even before anything in it has run.</summary>
    public static void Register(Assembly assembly)
    {
        lock (s_gate) Scan(assembly);
    }

    /// <summary>The one concrete type of that name assignable to <paramref name="baseType"/>; null with a reason otherwise.</summary>
    public static Type? Find(string name, Type baseType, out string? problem)
    {
        lock (s_gate)
        {
            ScanLoaded();
            problem = null;
            if (!s_byName.TryGetValue(name, out var candidates))
            {
                problem = $"no type named \"{name}\"";
                return null;
            }
            Type? found = null;
            foreach (var t in candidates)
            {
                if (t.IsAbstract || !baseType.IsAssignableFrom(t)) continue;
                if (found is not null && found != t)
                {
                    problem = $"\"{name}\" is ambiguous: {found.FullName} and {t.FullName}";
                    return null;
                }
                found = t;
            }
            if (found is null) problem = $"\"{name}\" is not a {baseType.Name}";
            return found;
        }
    }

    private static void ScanLoaded()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies()) Scan(assembly);
    }

    private static void Scan(Assembly assembly)
    {
        if (!s_scanned.Add(assembly) || assembly.IsDynamic) return;
        var engine = typeof(Component).Assembly;
        if (assembly != engine && !References(assembly, engine.GetName().Name!)) return;
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types;
        }
        foreach (var t in types)
        {
            if (t is null || t.IsGenericTypeDefinition || t.IsNested && !t.IsNestedPublic) continue;
            Add(t.Name, t);
            if (t.FullName is { } full && full != t.Name) Add(full, t);
        }
    }

    private static bool References(Assembly assembly, string engineName)
    {
        foreach (var reference in assembly.GetReferencedAssemblies())
            if (reference.Name == engineName) return true;
        return false;
    }

    private static void Add(string name, Type type)
    {
        if (!s_byName.TryGetValue(name, out var list)) s_byName[name] = list = [];
        if (!list.Contains(type)) list.Add(type);
    }
}
