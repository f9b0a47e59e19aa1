using System.Collections.Concurrent;
using System.Reflection;

namespace Diorama;

/// <summary>Which life-cycle hooks a script type overrides, and its execution order; found once per type.</summary>
internal sealed class ScriptHooks
{
    private static readonly ConcurrentDictionary<Type, ScriptHooks> s_cache = new();

    public bool awake, onEnable, start, fixedUpdate, update, lateUpdate, onDisable, onDestroy;
    public bool onContactEnter, onContactExit;
    public bool onObjectPointerDown, onObjectPointerDrag, onObjectPointerUp, onObjectClick, onObjectPointerEnter, onObjectPointerExit;
    public int executionOrder;

    public static ScriptHooks Of(Type type) => s_cache.GetOrAdd(type, Create);

    /// <summary>True when the type overrides the named hook of <paramref name="baseType"/>.</summary>
    public static bool Overrides(Type type, Type baseType, string hook, params Type[] parameters)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        return method is not null && method.GetBaseDefinition().DeclaringType == baseType && method.DeclaringType != baseType;
    }

    private static ScriptHooks Create(Type type)
    {
        var s = typeof(Script);
        return new ScriptHooks
        {
            awake = Overrides(type, s, "Awake"),
            onEnable = Overrides(type, s, "OnEnable"),
            start = Overrides(type, s, "Start"),
            fixedUpdate = Overrides(type, s, "FixedUpdate"),
            update = Overrides(type, s, "Update"),
            lateUpdate = Overrides(type, s, "LateUpdate"),
            onDisable = Overrides(type, s, "OnDisable"),
            onDestroy = Overrides(type, s, "OnDestroy"),
            onContactEnter = Overrides(type, s, "OnContactEnter", typeof(Collider2D)),
            onContactExit = Overrides(type, s, "OnContactExit", typeof(Collider2D)),
            onObjectPointerDown = Overrides(type, s, "OnObjectPointerDown"),
            onObjectPointerDrag = Overrides(type, s, "OnObjectPointerDrag"),
            onObjectPointerUp = Overrides(type, s, "OnObjectPointerUp"),
            onObjectClick = Overrides(type, s, "OnObjectClick"),
            onObjectPointerEnter = Overrides(type, s, "OnObjectPointerEnter"),
            onObjectPointerExit = Overrides(type, s, "OnObjectPointerExit"),
            executionOrder = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.order ?? 0,
        };
    }
}
