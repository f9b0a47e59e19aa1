using Diorama;

/// <summary>
/// Pops up with the picture of an item that has just taken a free slot of the inventory bar. While shown, the
/// scene mask blocks taps on the room.
/// </summary>
public sealed class GetItem_Panel : BasePanel
{
    public Image? GetItem_Img;
    public Button? OK_Bt;
    public Image? Title;

    public override void OnEnter()
    {
        GameFacade.Instance.ZZ?.SetActive(true);
        StandardEnter();
    }

    public override void OnExit()
    {
        StandardExit();
        GameFacade.Instance.ZZ?.SetActive(false);
    }

    /// <summary>Shows the panel with <paramref name="s"/> at the picture's own size, pushing it on the panel stack (again, if it is shown).</summary>
    public void SetGetItemInfo(Sprite? s)
    {
        if (GetItem_Img is not null)
        {
            GetItem_Img.sprite = s;
            GetItem_Img.SetNativeSize();
        }
        UIManager.Instance.PushPanel(UIPanelType.GetItem_Panel);
    }

    /// <summary>The OK button: pops the top panel, which is this one.</summary>
    public void OnClickOk_Bt() => UIManager.Instance.PopPanel();
}
