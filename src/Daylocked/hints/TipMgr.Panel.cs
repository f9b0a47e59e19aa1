using System.Numerics;
using Diorama;

// What the hint panel shows of the catalogue: the offer while the day's hints are locked, else the day's cards.
public sealed partial class TipMgr
{
    /// <summary>
    /// Shows the current day's cards on the hint page, or the offer page as soon as one of the day's hints is
    /// locked. The cards of other days are hidden; a day without hints switches no page. The shown cards are laid
    /// out one page apart along the strip.
    /// </summary>
    public void OnClickTipBtn(bool byWatchAd)
    {
        _ = byWatchAd;
        EnsureLoaded();
        int day = GameFacade.Instance.GetCurrLevel()?.Id ?? 0;
        int shown = 0;
        foreach (var card in TipEventList)
        {
            var tip = card.Tip!;
            if (tip.Level != day)
            {
                card.sceneObject.SetActive(false);
                continue;
            }
            if (!tip.UnLock)
            {
                tiShi_Mall_Panel?.ShowMallPanel();
                return;
            }
            tiShi_Mall_Panel?.ShowTipPanel();
            card.sceneObject.SetActive(true);
            if (card.transform is RectTransform rect && tiShi_Mall_Panel is { } panel)
                rect.anchoredPosition = new Vector2(shown * (panel.JianGe + panel.PageWidth), rect.anchoredPosition.Y);
            shown++;
        }
    }

    /// <summary>The OK button: pops the top panel, which is this one.</summary>
    public void OnClickOKBtn() => UIManager.Instance.PopPanel();

    /// <summary>Back to the first of the current day's cards when another day was loaded (or none was counted yet); the same day keeps its page.</summary>
    public void ResetTipUIInfo()
    {
        EnsureLoaded();
        var facade = GameFacade.Instance;
        int day = facade.GetCurrLevel()?.Id ?? 0;
        if (tiShi_Mall_Panel is not { } panel) return;
        // The first day counts as "the same day" on its first load (it is current before any load), yet its
        // pages have not been counted: without them its second hint could never be reached.
        if (facade.lastLevelId == day && panel.MaxPageNum > 0) return;
        panel.ResetTiShiInfo();
        foreach (var card in TipEventList)
            if (card.Tip!.Level == day) panel.MaxPageNum++;
        if (panel.MaxPageNum > 1) panel.TiShi_Right_Bt?.SetActive(true);
    }

    /// <summary>Refreshes the hint button; there is nothing on it to change.</summary>
    public void ChangeTiShi_Bt() { }
}
