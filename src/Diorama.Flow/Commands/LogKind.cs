namespace Diorama.Flow;

/// <summary>The level a log command writes at.</summary>
public enum LogKind
{
    Info,
    Warning,
    Error,
}
