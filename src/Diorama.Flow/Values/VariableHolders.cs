using System.Collections;

namespace Diorama.Flow;

/// <summary>
/// Binds every <see cref="IVariableHolder"/> among an object's authored members (in lists and nested data too) to
/// a flowchart. Flowcharts do this for their commands when they wake; a component with holders of its own calls it
/// from its Awake. Reflection, so once per object, never per frame.
/// </summary>
public static class VariableHolders
{
    /// <summary>Binds the holders of <paramref name="owner"/>; each one that cannot be bound is passed to <paramref name="problem"/> with its member path.</summary>
    public static void BindAll(object owner, Flowchart flowchart, Action<string>? problem)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(flowchart);
        Walk(owner, flowchart, problem, "", new HashSet<object>(ReferenceEqualityComparer.Instance), 0);
    }

    private static void Walk(object target, Flowchart flowchart, Action<string>? problem, string path, HashSet<object> seen, int depth)
    {
        if (depth > 16 || !seen.Add(target)) return;
        foreach (var member in AuthoredMember.Of(target.GetType()))
            Visit(member.GetValue(target), flowchart, problem, path.Length == 0 ? member.name : path + "." + member.name, seen, depth);
    }

    private static void Visit(object? value, Flowchart flowchart, Action<string>? problem, string path, HashSet<object> seen, int depth)
    {
        switch (value)
        {
            case null or string or SceneObject or Component or Asset or Delegate or AuthoredEvent:
                return;
            case IVariableHolder holder:
                if (holder.Bind(flowchart) is { } why) problem?.Invoke(path + ": " + why);
                return;
            case IList list:
                for (int i = 0; i < list.Count; i++) Visit(list[i], flowchart, problem, $"{path}[{i}]", seen, depth + 1);
                return;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || type.IsValueType) return;
        Walk(value, flowchart, problem, path, seen, depth + 1);
    }
}
