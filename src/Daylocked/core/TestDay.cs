using System.Numerics;
using Diorama;

/// <summary>
/// Designer mode: the game scene in test mode with one day's object placed in it, as a designer would place it
/// by hand, so the day can be played without going through the home panel and the level grid.
/// </summary>
public static class TestDay
{
    public const string GameScene = "Scenes/Game";

    /// <summary>
    /// Loads the game scene with the facade in test mode and the day <paramref name="dayName"/> made from its
    /// template, at the origin, named exactly <paramref name="dayName"/> and tagged "Level". The facade starts
    /// with the next frame. False, with an error in the log, when the scene or the day cannot be made.
    /// </summary>
    public static bool Start(Game game, string dayName)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(dayName);
        ActiveGame.Use(game);
        if (game.LoadSceneNow(GameScene) is null) return false;
        var facade = game.Find("UICanvas")?.GetComponent<GameFacade>();
        if (facade is null)
        {
            game.log.Error($"test day: {GameScene} has no \"UICanvas\" with a GameFacade");
            return false;
        }
        facade.IsTest = true;
        var day = SceneTool.InstantiateGO("Prefabs/Levels/" + dayName);
        if (day is null)
        {
            game.log.Error($"test day: there is no day \"{dayName}\" to place");
            return false;
        }
        day.name = dayName;
        day.tag = "Level";
        day.transform.position = Vector3.Zero;
        return true;
    }
}
