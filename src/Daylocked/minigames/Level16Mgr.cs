using System.Collections;
using Diorama;

/// <summary>
/// Day 16's hidden button: <see cref="Kd_Bt"/> shows while the game menu is opened from the top bar and hides
/// when the menu is left by its return or hint button. Pressing it stores item "1" once and unhooks the shared
/// buttons for good; they are unhooked as well when the day is unloaded. The day's canvas follows the screen's
/// width/height match.
/// </summary>
public sealed class Level16Mgr : Script
{
    public CanvasScaler? CanvasScaler;
    public Button? Kd_Bt;
    // Where the shared buttons sit in the game scene's panels. The menu has no hint button of its own today;
    // one placed at this path would hide the button as well.
    public const string MenuButtonPath = "Bar/Menu_Bt";
    public const string ReturnButtonPath = "Frame/Close_Bt";
    public const string HintButtonPath = "Frame/ChaKanTiShi_Bt";

    [NotAuthored] public Button? canDan_Bt;
    [NotAuthored] public Button? canDan_ReBt;
    [NotAuthored] public Button? chaKanTiShi_Bt;
    [NotAuthored] public CaiDan_Panel? canDanPanel;

    protected override void Start()
    {
        if (CanvasScaler is not null) CanvasScaler.matchWidthOrHeight = ScreenMgr.Instance.GetMatchWidthOrHeight();
        StartRoutine(SetUp());
    }

    // The menu and the top bar are only laid out once the first frame is over.
    private IEnumerator SetUp()
    {
        yield return new WaitForEndOfFrame();
        canDanPanel = UIManager.Instance.FindPanel(UIPanelType.CaiDan_Panel) as CaiDan_Panel;
        canDan_ReBt = ButtonAt(canDanPanel?.transform, ReturnButtonPath, required: true);
        chaKanTiShi_Bt = ButtonAt(canDanPanel?.transform, HintButtonPath, required: false);
        canDan_Bt = ButtonAt(GameFacade.Instance.TopPanel?.transform, MenuButtonPath, required: true);
        canDan_Bt?.onClick.AddListener(ShowKd);
        chaKanTiShi_Bt?.onClick.AddListener(HideKd_Bt);
        canDan_ReBt?.onClick.AddListener(HideKd_Bt);
        Kd_Bt?.onClick.AddListener(OnClickKd_Bt);
    }

    private Button? ButtonAt(Transform? root, string path, bool required)
    {
        if (root?.Find(path)?.GetComponent<Button>() is { } button) return button;
        if (required) game.log.Error($"day 16: no button \"{path}\" on {root?.sceneObject.path ?? "a missing panel"}", sceneObject.path);
        return null;
    }

    public void ShowKd() => Kd_Bt?.sceneObject.SetActive(true);

    public void HideKd_Bt() => Kd_Bt?.sceneObject.SetActive(false);

    public void OnClickKd_Bt()
    {
        Unhook();
        Kd_Bt?.onClick.RemoveListener(OnClickKd_Bt);
        HideKd_Bt();
        GameFacade.Instance.StoreItem("1");
    }

    protected override void OnDestroy() => Unhook();

    private void Unhook()
    {
        canDan_Bt?.onClick.RemoveListener(ShowKd);
        canDan_ReBt?.onClick.RemoveListener(HideKd_Bt);
        chaKanTiShi_Bt?.onClick.RemoveListener(HideKd_Bt);
    }
}
