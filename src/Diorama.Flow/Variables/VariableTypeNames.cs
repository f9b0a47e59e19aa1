using System.Numerics;

namespace Diorama.Flow;

/// <summary>The names authors know value types by, as variables call themselves.</summary>
internal static class VariableTypeNames
{
    public static string Of(Type type) =>
        type == typeof(bool) ? "Boolean"
        : type == typeof(int) ? "Integer"
        : type == typeof(float) ? "Float"
        : type == typeof(string) ? "String"
        : type == typeof(Vector3) ? "Vector3"
        : type.Name;

    /// <summary>"a Float", "an Integer".</summary>
    public static string A(string name) => ("AEIOU".Contains(name[0]) ? "an " : "a ") + name;
}
