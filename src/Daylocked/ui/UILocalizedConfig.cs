using Diorama;

/// <summary>
/// Swaps the interface's text-bearing sprites for the device language, once, at its first frame, then gives every
/// one of those images its sprite's native size. Runs after the facade's start-up, which caches the panels it reads.
/// A target left unset in the scene is skipped; a sprite missing from its atlas keeps the authored one.
/// It also carries the handlers of the recommended-games buttons.
/// </summary>
[ExecutionOrder(100)]
public sealed class UILocalizedConfig : Script
{
    /// <summary>The component last created; null before one.</summary>
    public static UILocalizedConfig? Instance { get; private set; }

    public PlatformType PlatformType;
    public TiShi_Mall_Panel? tiShiMallPanel;

    /// <summary>The game's logo on the home screen.</summary>
    public Image? LogoImg;

    /// <summary>The start button's image.</summary>
    public Image? StartBt;

    /// <summary>The view-hint button's image.</summary>
    public Image? ChaKanTiShi_Bt;

    /// <summary>The watch-a-video button's image.</summary>
    public Image? WatchAd_Bt;

    /// <summary>The level-selection title.</summary>
    public Image? Stage;

    public string PackName = "";
    public string AppId_Ios = "";
    public string AppId_TapTap = "";
    public string CompanyId_Google = "";
    public string CompanyId_Ios = "";

    /// <summary>Package names of the recommended games, one per recommended-game button.</summary>
    public string[] TuiJianGamePackNames = [];

    /// <summary>Parallel to <see cref="TuiJianGamePackNames"/>.</summary>
    public string[] TuiJianGameAppIds = [];

    [NotAuthored] public JieSuan_Panel? jieSuanPanel;
    [NotAuthored] public GetItem_Panel? getItemPanel;
    [NotAuthored] public Home_Panel? homePanel;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        var ui = UIManager.Instance;
        jieSuanPanel = ui.FindPanel(UIPanelType.JieSuan_Panel) as JieSuan_Panel;
        getItemPanel = ui.FindPanel(UIPanelType.GetItem_Panel) as GetItem_Panel;
        homePanel = ui.FindPanel(UIPanelType.Home_Panel) as Home_Panel;

        var sprites = PTextureMgr.Instance();
        if (sprites is null)
        {
            game.log.Error("UILocalizedConfig: no sprite cache in the scene; the interface keeps its authored sprites", sceneObject.path);
            return;
        }

        int group = (int)LocalizedSprites.GroupOf(game.app.systemLanguage);
        var targets = Targets();
        for (int row = 0; row < targets.Length; row++)
        {
            var choice = LocalizedSprites.Table[row][group];
            if (targets[row] is not { } image || choice.name is null) continue;
            if (sprites.LoadAtlasSprite(choice.atlas, choice.name) is { } sprite) image.sprite = sprite;
        }
        for (int row = 0; row < targets.Length; row++) targets[row]?.SetNativeSize();
    }

    /// <summary>
    /// Opens the store page of the recommended game whose button was pressed: "ad (1)" … "ad (4)" and
    /// "More1" … "More4" pick the first to fourth package name. Any other button, or a name past the end of
    /// <see cref="TuiJianGamePackNames"/>, opens the details page with an empty package name.
    /// </summary>
    public void OnClickTuiJianGameBtn()
    {
        string? pressed = game.GetSystem<EventSystem>()?.currentSelectedGameObject?.name;
        int index = Array.IndexOf(RecommendedButtons, pressed) % 4;
        string package = index >= 0 && index < TuiJianGamePackNames.Length ? TuiJianGamePackNames[index] ?? "" : "";
        game.app.OpenURL(GameSettings.StoreAppsAddress + "details?id=" + Uri.EscapeDataString(package));
    }

    /// <summary>The more-games button; it does nothing.</summary>
    public void OnClickMoreBtn()
    {
    }

    private static readonly string?[] RecommendedButtons = ["ad (1)", "ad (2)", "ad (3)", "ad (4)", "More1", "More2", "More3", "More4"];

    /// <summary>The nine images, in the rows' order of <see cref="LocalizedSprites.Table"/>.</summary>
    private Image?[] Targets() =>
    [
        LogoImg,
        StartBt,
        ChaKanTiShi_Bt,
        WatchAd_Bt,
        jieSuanPanel?.NextStage_Bt?.GetComponent<Image>(),
        getItemPanel?.OK_Bt?.GetComponent<Image>(),
        getItemPanel?.Title,
        homePanel?.Opening_Bt,
        Stage,
    ];
}
