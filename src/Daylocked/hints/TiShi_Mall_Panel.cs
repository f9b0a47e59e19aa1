using Diorama;

/// <summary>The hint panel. Placeholder until the hint panel lands: showing its hint page is only logged.</summary>
public class TiShi_Mall_Panel : BasePanel
{
    public void ShowTipPanel() => Debug.Log("TiShi_Mall_Panel.ShowTipPanel(): the hint panel is not built yet", this);
}
