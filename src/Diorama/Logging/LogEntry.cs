namespace Diorama;

/// <summary>One line of the log. <c>context</c> is the hierarchy path of the object that logged, if any.</summary>
public readonly record struct LogEntry(LogLevel level, string message, string? context)
{
    public override string ToString()
    {
        string prefix = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
        return context is null ? prefix + message : $"{prefix}{message} [{context}]";
    }
}
