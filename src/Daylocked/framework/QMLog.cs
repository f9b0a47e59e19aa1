namespace Quomo;

// Where the framework's messages go; one place to point at the engine's log.
internal static class QMLog
{
    internal static Action<string> ErrorSink = message => Console.Error.WriteLine(message);

    internal static void Error(string message) => ErrorSink(message);
}
