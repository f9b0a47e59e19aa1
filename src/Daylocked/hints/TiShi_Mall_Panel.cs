using System.Globalization;
using System.Numerics;
using Diorama;

/// <summary>
/// The hint panel: the hint page, a strip of the day's hint cards paged with a left and a right button, and the
/// offer page, whose video button asks for a rewarded video. <see cref="TipMgr"/> on the same object picks the page.
/// While shown, the scene mask blocks taps on the room.
/// </summary>
public sealed class TiShi_Mall_Panel : BasePanel
{
    public CanvasGroup? Mall_Panel;
    public CanvasGroup? TiShi_Panel;
    public RectTransform? ChangTip_Grid;
    public SceneObject? TiShi_Left_Bt;
    public SceneObject? TiShi_Right_Bt;
    public Button? VideoAd_Bt;
    public Text? AdWaiteTime_Text;
    /// <summary>Cards of the current day; 0 after a reset.</summary>
    [NotAuthored] public int MaxPageNum;
    /// <summary>Gap between two cards.</summary>
    public float JianGe;
    /// <summary>Width of one card.</summary>
    public float PageWidth;
    /// <summary>Seconds before the video button is enabled again.</summary>
    public int VideoAdWaitTime = 120;
    [NotAuthored] public int OriVideoAdWaitTime;
    /// <summary>Page shown, from 1.</summary>
    [NotAuthored] public int CurrPageNum = 1;
    [NotAuthored] public float updateCD = 1f;
    [NotAuthored] public bool IsCanShowADBt;

    protected override void Start()
    {
        base.Start();
        OriVideoAdWaitTime = VideoAdWaitTime;
        VideoAd_Bt?.onClick.AddListener(() => GameFacade.Instance.OnWatchAd_ByGetAnswerTipBtn());
    }

    // The countdown only runs after HideVideoAdBt; without it the button would stay disabled for good.
    protected override void Update()
    {
        if (VideoAd_Bt is { interactable: false } && !IsCanShowADBt) CanShowVideoAdBtn(game.time.deltaTime);
    }

    public override void OnEnter()
    {
        StandardEnter();
        GameFacade.Instance.ZZ?.SetActive(true);
    }

    public override void OnExit()
    {
        StandardExit();
        GameFacade.Instance.ZZ?.SetActive(false);
    }

    /// <summary>Shows the hint page and hides the offer.</summary>
    public void ShowTipPanel() => Show(TiShi_Panel, Mall_Panel);

    /// <summary>Shows the offer page and hides the hints.</summary>
    public void ShowMallPanel() => Show(Mall_Panel, TiShi_Panel);

    private static void Show(CanvasGroup? shown, CanvasGroup? hidden)
    {
        if (hidden is not null)
        {
            hidden.alpha = 0f;
            hidden.blocksRaycasts = false;
        }
        if (shown is not null)
        {
            shown.alpha = 1f;
            shown.blocksRaycasts = true;
        }
    }

    /// <summary>Next card; the right button hides on the last page.</summary>
    public void OnClickRight_Bt()
    {
        CurrPageNum++;
        if (CurrPageNum == MaxPageNum) TiShi_Right_Bt?.SetActive(false);
        TiShi_Left_Bt?.SetActive(true);
        MoveStrip(-(JianGe + PageWidth));
    }

    /// <summary>Previous card; the left button hides on the first page.</summary>
    public void OnClickLeft_Bt()
    {
        CurrPageNum--;
        if (CurrPageNum == 1) TiShi_Left_Bt?.SetActive(false);
        TiShi_Right_Bt?.SetActive(true);
        MoveStrip(JianGe + PageWidth);
    }

    private void MoveStrip(float dx)
    {
        if (ChangTip_Grid is null) return;
        var p = ChangTip_Grid.anchoredPosition;
        ChangTip_Grid.anchoredPosition = new Vector2(p.X + dx, p.Y);
    }

    /// <summary>Page 1 of none, both paging buttons hidden, the strip at its start.</summary>
    public void ResetTiShiInfo()
    {
        MaxPageNum = 0;
        CurrPageNum = 1;
        HideL_R_Bt();
        if (ChangTip_Grid is not null) ChangTip_Grid.anchoredPosition = new Vector2(0f, ChangTip_Grid.anchoredPosition.Y);
    }

    /// <summary>Hides both paging buttons.</summary>
    public void HideL_R_Bt()
    {
        TiShi_Left_Bt?.SetActive(false);
        TiShi_Right_Bt?.SetActive(false);
    }

    /// <summary>Disables the video button and restarts its countdown.</summary>
    public void HideVideoAdBt()
    {
        IsCanShowADBt = false;
        VideoAdWaitTime = OriVideoAdWaitTime;
        if (VideoAd_Bt is not null) VideoAd_Bt.interactable = false;
    }

    /// <summary>One countdown step of <paramref name="deltaTime"/> seconds; the label shows the seconds left as mm:ss.</summary>
    internal void CanShowVideoAdBtn(float deltaTime)
    {
        updateCD -= deltaTime;
        if (updateCD > 0f) return;
        VideoAdWaitTime--;
        if (AdWaiteTime_Text is not null)
            AdWaiteTime_Text.text = (VideoAdWaitTime / 60).ToString(CultureInfo.InvariantCulture).PadLeft(2, '0') + ":" +
                (VideoAdWaitTime % 60).ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');
        updateCD = 1f;
        if (VideoAdWaitTime > 0) return;
        if (VideoAd_Bt is not null) VideoAd_Bt.interactable = true;
        IsCanShowADBt = true;
    }
}
