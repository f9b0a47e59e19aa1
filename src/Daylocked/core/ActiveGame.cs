using Diorama;
using Diorama.Flow;

/// <summary>
/// The game that the game's class-wide instances (the facade, the panel stack, the inventory, the atlas cache)
/// find their scene objects in. The engine keeps no process-wide game, so whoever starts one names it: the
/// desktop runner, a test, and the Game scene's facade when it wakes. There is one such game at a time, so
/// tests that run these instances never run side by side.
/// </summary>
public static class ActiveGame
{
    private static volatile Game? s_current;

    /// <summary>The game named last, or null before any.</summary>
    public static Game? current => s_current;

    /// <summary>
    /// Makes <paramref name="game"/> the active game. The game's component types and the flowchart runtime's
    /// become known to documents at the same time, before anything of theirs has run.
    /// </summary>
    public static void Use(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        TypeRegistry.Register(typeof(ActiveGame).Assembly);
        TypeRegistry.Register(typeof(Flowchart).Assembly);
        s_current = game;
    }

    /// <summary>
    /// <paramref name="cache"/> while it is a live component of the current game; otherwise the
    /// <typeparamref name="T"/> on the active object named <paramref name="objectName"/>, which is cached (null
    /// when there is none).
    /// </summary>
    public static T? FindCached<T>(ref T? cache, string objectName) where T : Component
    {
        var game = s_current;
        if (cache is { isDestroyed: false } && game is not null && cache.game == game) return cache;
        cache = game?.Find(objectName)?.GetComponent<T>();
        return cache;
    }
}
