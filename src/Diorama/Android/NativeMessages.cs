namespace Diorama;

/// <summary>
/// Messages from the native side to scene objects by name: <see cref="Send"/> may be called from any thread;
/// the message is delivered on the main thread at the start of the next frame, right after input, as
/// <c>SendMessage(methodName, message)</c> to the first active object of that name. Messages keep the order in
/// which they were sent. A name that finds no object is logged as a warning and the message is dropped.
/// </summary>
public sealed class NativeMessages : GameSystem
{
    private readonly object _gate = new();
    private List<(string objectName, string methodName, string message)> _pending = [];
    private List<(string objectName, string methodName, string message)> _delivering = [];

    /// <summary>The game's native message path, added on first use. Call it first from the main thread.</summary>
    public static NativeMessages Of(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.GetSystem<NativeMessages>() ?? game.AddSystem(new NativeMessages());
    }

    /// <summary>Queues a message; safe from any thread.</summary>
    public void Send(string objectName, string methodName, string message)
    {
        ArgumentNullException.ThrowIfNull(objectName);
        ArgumentNullException.ThrowIfNull(methodName);
        lock (_gate) _pending.Add((objectName, methodName, message ?? string.Empty));
    }

    protected internal override void PointerEvents()
    {
        lock (_gate)
        {
            if (_pending.Count == 0) return;
            (_pending, _delivering) = (_delivering, _pending);
        }
        try
        {
            for (int i = 0; i < _delivering.Count; i++)
            {
                var (objectName, methodName, message) = _delivering[i];
                var target = game.Find(objectName);
                if (target is null)
                {
                    game.log.Warning($"native message {methodName}(\"{message}\"): no active object named \"{objectName}\"");
                    continue;
                }
                target.SendMessage(methodName, message);
            }
        }
        finally
        {
            _delivering.Clear();
        }
    }
}
