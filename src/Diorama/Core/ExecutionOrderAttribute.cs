namespace Diorama;

/// <summary>
/// Runs a script's hooks before (lower) or after (higher) those of other scripts in each phase; scripts of
/// equal order run in hierarchy order. The default is 0.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int order { get; } = order;
}
