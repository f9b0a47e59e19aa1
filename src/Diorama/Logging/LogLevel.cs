namespace Diorama;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
