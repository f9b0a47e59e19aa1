using Diorama;

/// <summary>
/// The hint panel. For now it has the standard panel behaviour; its pages (the hint cards and the offer of a
/// video) come with the hint panel work.
/// </summary>
public sealed class TiShi_Mall_Panel : BasePanel
{
    public override void OnEnter() => StandardEnter();

    public override void OnExit() => StandardExit();

    /// <summary>Shows the hint page rather than the offer. Not built yet (hint panel); noted in the log.</summary>
    public void ShowTipPanel() => Debug.Log("TiShi_Mall_Panel.ShowTipPanel(): the hint panel is not built yet", this);
}
