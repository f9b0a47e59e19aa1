using Diorama;
using Diorama.Flow;

/// <summary>
/// The game's central controller, on the interface root "UICanvas". Before the first frame it seeds the
/// player's settings, loads the level catalogue and progress, runs every panel through the panel stack once
/// (so each is cached and hidden) and shows the home panel, or in test mode the in-day panels over the day a
/// designer placed in the scene. It loads, reloads and advances days, stores items, switches the music, and is
/// the one doorway through which level scripts (calling operations by name with one text argument), panels and
/// mini-games reach the ads, the panel stack and the data flowchart.
/// </summary>
public sealed partial class GameFacade : Script
{
    private static GameFacade? _instance;

    /// <summary>Outcome of the last finished day.</summary>
    [NotAuthored] public bool isLose;

    /// <summary>The stored "FirstLoadGame" as it was at start-up: 1 on a first start.</summary>
    [NotAuthored] public int FirstLoadGame = 1;

    /// <summary>The data flowchart's camera targets "CamareRMove", "CamareR2Move" and "CamareLMove".</summary>
    [NotAuthored] public Vector3Variable? rMove;
    [NotAuthored] public Vector3Variable? r2Move;
    [NotAuthored] public Vector3Variable? lMove;

    /// <summary>The id of the day that was current when <see cref="LoadLevel"/> was last entered.</summary>
    [NotAuthored] public int lastLevelId;

    /// <summary>Test mode: a designer placed one day, tagged "Level", in the scene.</summary>
    public bool IsTest;

    /// <summary>When true, loading a day does not show the banner ad.</summary>
    public bool hideBannerAd;

    /// <summary>The variables and blocks shared by every day.</summary>
    public Flowchart? DataFlowchart;

    /// <summary>Input-blocking masks over the scene and over the interface.</summary>
    public SceneObject? ZZ;
    public SceneObject? UiZZ;

    public ClickAnim? ClickAni;

    /// <summary>The background-music player.</summary>
    public AudioSource? BgAC;

    private LevelSystem? mLevelSystem;

    /// <summary>The facade on "UICanvas" of the active game, looked up again when the cached one is gone.</summary>
    public static GameFacade Instance =>
        ActiveGame.FindCached(ref _instance, "UICanvas")
        ?? throw new InvalidOperationException("the scene has no \"UICanvas\" with a GameFacade");

    public AD_Panel? AdPanel { get; set; }
    public JieSuan_Panel? jieSuanPanel { get; set; }
    public Top_Panel? TopPanel { get; set; }
    public Level_Panel? LevelPanel { get; set; }
    public GetItem_Panel? GetItemPanel { get; set; }

    /// <summary>The level catalogue, made at start-up.</summary>
    public LevelSystem LevelSystem => mLevelSystem ?? throw new InvalidOperationException("the game has not started yet");

    protected override void Awake()
    {
        ActiveGame.Use(game);
        _instance = this;
        game.time.targetFrameRate = 60;
    }

    protected override void Start()
    {
        InitData();
        mLevelSystem = new LevelSystem();
        mLevelSystem.Init();

        var ui = UIManager.Instance;
        foreach (var type in s_preloadOrder)
        {
            ui.PushPanel(type);
            ui.PopPanel();
        }
        ui.PushPanel(UIPanelType.Home_Panel);
        TopPanel = ui.FindPanel(UIPanelType.Top_Panel) as Top_Panel;
        jieSuanPanel = ui.FindPanel(UIPanelType.JieSuan_Panel) as JieSuan_Panel;
        LevelPanel = ui.FindPanel(UIPanelType.Level_Panel) as Level_Panel;
        GetItemPanel = ui.FindPanel(UIPanelType.GetItem_Panel) as GetItem_Panel;
        AdPanel = ui.FindPanel(UIPanelType.AD_Panel) as AD_Panel;

        if (IsTest)
        {
            DataFlowchart?.SetBooleanVariable("IsTest", true);
            ui.PopPanel();
            ui.PushPanel(UIPanelType.AD_Panel);
            ui.PushPanel(UIPanelType.Top_Panel);
            ui.PushPanel(UIPanelType.ItemInventoryTab_Panel);
            TestModeInit();
        }
        else
        {
            DataFlowchart?.SetBooleanVariable("IsTest", false);
        }
    }

    protected override void Update() => ClickAni?.UpdateClickAni();

    // Every panel but the home panel, pushed and popped once at start-up.
    private static readonly UIPanelType[] s_preloadOrder =
    [
        UIPanelType.Level_Panel, UIPanelType.ItemInventoryTab_Panel, UIPanelType.TiShi_Mall_Panel, UIPanelType.CaiDan_Panel,
        UIPanelType.AD_Panel, UIPanelType.Top_Panel, UIPanelType.JieSuan_Panel, UIPanelType.GetItem_Panel,
    ];

    private void InitData()
    {
        game.input.multiTouchEnabled = false;
        var settings = game.settings;
        if (!settings.HasKey("FirstLoadGame")) settings.SetInt("FirstLoadGame", 1);
        if (!settings.HasKey("firstPlayOpeningAni")) settings.SetInt("firstPlayOpeningAni", 1);
        FirstLoadGame = settings.GetInt("FirstLoadGame");
        InitDataFlowchart();
    }

    private void InitDataFlowchart()
    {
        var settings = game.settings;
        // Only a player who never had any sound setting gets the defaults; one key of three is kept as it is.
        if (!settings.HasKey("_Volume") && !settings.HasKey("_BGVolume") && !settings.HasKey("_IsBgMusicOn"))
        {
            settings.SetFloat("_Volume", 0.4f);
            settings.SetFloat("_BGVolume", 0.18f);
            settings.SetInt("_IsBgMusicOn", 1);
        }
        if (DataFlowchart is null)
        {
            game.log.Error("the facade has no data flowchart: the shared variables and blocks are missing", sceneObject.path);
            return;
        }
        DataFlowchart.SetBooleanVariable("IsTest", IsTest);
        rMove = DataFlowchart.GetVariable<Vector3Variable>("CamareRMove");
        r2Move = DataFlowchart.GetVariable<Vector3Variable>("CamareR2Move");
        lMove = DataFlowchart.GetVariable<Vector3Variable>("CamareLMove");
    }

    private void TestModeInit()
    {
        HideZzScence();
        var level = TestDayLevel();
        if (level is null) return;
        LevelSystem.CurrLevel = level;
        SetCamarePosInfo(level);
        if (TopPanel is null) return;
        TopPanel.LMove_Bt?.sceneObject.SetActive(false);
        if (TopPanel.LevelNum_Text is { } label) label.text = level.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The day named like the object tagged "Level" (test mode), or null, logged.</summary>
    private Level? TestDayLevel()
    {
        var placed = game.FindWithTag("Level");
        var level = placed is null ? null : LevelSystem.FindLevelbyName(placed.name);
        if (level is null)
            game.log.Error(placed is null ? "test mode: no object tagged \"Level\" in the scene" : $"test mode: \"{placed.name}\" is not a day of the catalogue", sceneObject.path);
        return level;
    }
}
