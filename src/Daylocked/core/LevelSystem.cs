using System.Numerics;
using Diorama;

/// <summary>
/// The level catalogue: one <see cref="Level"/> per day in file order, the player's progress in the data folder's
/// "Level.json", the level grid's buttons bound to the days, and the scene object of the day being played.
/// Created and owned by the facade. Record <c>i</c> (from 0) is day <c>i + 1</c>, and grid button <c>i</c> shows it.
/// </summary>
public sealed partial class LevelSystem : IGameSystem
{
    public const string ProgressFileName = "Level.json";
    public const string ShippedCatalogue = "Jsons/Level";

    private string filePath = "";
    private string levelPath = "";
    private Transform? changLevel_Grid;
    private Level? currLevel;
    private LevelEvent[] levelGOArry = [];

    /// <summary>The catalogue, in file order.</summary>
    public List<Level> Levels { get; set; } = [];

    /// <summary>The grid's buttons in the order the grid lays them out.</summary>
    public List<LevelEvent> LevelGOList { get; private set; } = [];

    /// <summary>The level grid, found by name on first use (null when the scene has none).</summary>
    public Transform? ChangLevel_Grid => changLevel_Grid is { isDestroyed: false } ? changLevel_Grid : changLevel_Grid = game.Find("ChangLevel_Grid")?.transform;

    /// <summary>Where the progress is kept: the data folder's "Level.json".</summary>
    public string FilePath => filePath;

    /// <summary>The day being played; before one is set, the first day of the catalogue (remembered).</summary>
    public Level? CurrLevel
    {
        get => currLevel ??= FindCurrLevelInfo();
        set => currLevel = value;
    }

    private Game game => mGameFacade.game;

    public override void Init()
    {
        base.Init();
        levelPath = "Prefabs/Levels/";
        var grid = ChangLevel_Grid;
        if (grid is null) game.log.Error("the level grid \"ChangLevel_Grid\" is not in the scene; no day can be chosen");
        levelGOArry = grid is null ? [] : grid.sceneObject.GetComponentsInChildren<LevelEvent>();
        Levels = [];
        LevelGOList = [.. levelGOArry];
        LoadLevels();
        InitLevelInfo();
    }

    public Level? FindCurrLevelInfo() => Levels.Count > 0 ? Levels[0] : null;

    /// <summary>
    /// The record at position <paramref name="Id"/> of the catalogue, which is the day after day <paramref name="Id"/>;
    /// null past the last day.
    /// </summary>
    public Level? FindLevelById(int Id) => Id >= 0 && Id < Levels.Count ? Levels[Id] : null;

    /// <summary>The first day whose name is exactly <paramref name="levelName"/>, or null.</summary>
    public Level? FindLevelbyName(string levelName)
    {
        foreach (var level in Levels)
            if (string.Equals(level.Name, levelName, StringComparison.Ordinal)) return level;
        return null;
    }

    /// <summary>Binds record <c>i</c> to grid button <c>i</c>; unlocked days take taps and show a white number.</summary>
    public void InitLevelInfo()
    {
        if (LevelGOList.Count > Levels.Count)
            game.log.Error($"the level grid has {LevelGOList.Count} buttons but the catalogue only {Levels.Count} days; the buttons past the last day stay locked");
        for (int i = 0; i < LevelGOList.Count; i++)
        {
            var button = LevelGOList[i];
            button.level = i < Levels.Count ? Levels[i] : null;
            if (button.level is { UnLock: true }) OpenButton(button);
            else if (button.GetComponent<Image>() is { } image) image.raycastTarget = false;
        }
    }

    /// <summary>
    /// Records a win of <paramref name="l"/>: it is passed, and unless its win has unlocked a day before, the
    /// first locked day of the catalogue is unlocked (and its grid button opened). The whole catalogue is then
    /// written to the progress file, also when nothing was unlocked.
    /// </summary>
    public void UpdateLevelInfo2(Level l)
    {
        ArgumentNullException.ThrowIfNull(l);
        l.Pass = true;
        if (!l.UsedUnLockNewLv && Levels.Find(static r => !r.UnLock) is { } locked)
        {
            l.UsedUnLockNewLv = true;
            locked.UnLock = true;
            foreach (var button in LevelGOList)
            {
                if (button.level?.Id != locked.Id) continue;
                button.level = locked;
                OpenButton(button);
                break;
            }
        }
        SaveProgress();
    }

    /// <summary>
    /// Makes the day's object from "Prefabs/Levels/" + <paramref name="levelName"/>, removes the current day's
    /// object, and puts the new one at the origin under the name <paramref name="levelName"/>. Null, with the old
    /// object kept, when the template cannot be made.
    /// </summary>
    public SceneObject? LoadLevelGo(string levelName)
    {
        var go = SceneTool.InstantiateGO(levelPath + levelName);
        if (go is null) return null;
        // The new object still ends in "(Clone)", so reloading the same day never removes it.
        if (CurrLevel is { } current) RemoveLevelGo(current.Name);
        go.transform.position = Vector3.Zero;
        go.name = go.name.Replace("(Clone)", "", StringComparison.Ordinal);
        return go;
    }

    /// <summary>Removes the active object named <paramref name="lastLevelName"/>, if any, and reclaims memory at once.</summary>
    public void RemoveLevelGo(string lastLevelName)
    {
        var go = game.Find(lastLevelName);
        if (go is null) return;
        go.SetActive(false);
        game.Destroy(go);
        game.ReclaimMemory();
    }

    private static void OpenButton(LevelEvent button)
    {
        if (button.Level_Num is { } number) number.color = Color.white;
        if (button.GetComponent<Image>() is { } image) image.raycastTarget = true;
    }
}
