namespace Diorama;

/// <summary>
/// Logging for code that has no game at hand: writes to <see cref="Log.ambient"/>, or to the console when no
/// game has run yet. Components should prefer their game's log, which these overloads use when given one.
/// </summary>
public static class Debug
{
    private static readonly Log s_fallback = CreateFallback();

    public static void Log(string message, Component? context = null) => Write(LogLevel.Info, message, context);
    public static void LogWarning(string message, Component? context = null) => Write(LogLevel.Warning, message, context);
    public static void LogError(string message, Component? context = null) => Write(LogLevel.Error, message, context);

    public static void LogException(Exception exception, Component? context = null) =>
        Write(LogLevel.Error, exception.ToString(), context);

    private static void Write(LogLevel level, string message, Component? context)
    {
        if (context is not null && !context.isDetached)
        {
            context.game.log.Write(level, message, context.contextPath);
            return;
        }
        (Diorama.Log.ambient ?? s_fallback).Write(level, message);
    }

    private static Log CreateFallback()
    {
        var log = new Log();
        log.AddSink(new ConsoleLogSink());
        return log;
    }
}
