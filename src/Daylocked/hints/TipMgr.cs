using System.Globalization;
using Diorama;

/// <summary>
/// The hint catalogue and the day's hint cards, on the hint panel's object. Not built yet: the operations the
/// facade and the ad facade call are only noted in the log.
/// </summary>
public sealed class TipMgr : MonoSingleton<TipMgr>
{
    /// <summary>The hint panel on the same object.</summary>
    [NotAuthored] public TiShi_Mall_Panel? tiShi_Mall_Panel;

    protected override void OnSingletonInit() => tiShi_Mall_Panel = GetComponent<TiShi_Mall_Panel>();

    /// <summary>Resets the hint panel when the day changed. Not built yet.</summary>
    public void ResetTipUIInfo() => Debug.Log("TipMgr.ResetTipUIInfo(): the hint panel is not built yet", this);

    /// <summary>Refreshes the hint button. Not built yet.</summary>
    public void ChangeTiShi_Bt() => Debug.Log("TipMgr.ChangeTiShi_Bt(): the hint panel is not built yet", this);

    /// <summary>Unlocks every hint of the day and saves the hint list. Not built yet.</summary>
    public void UpdateTipInfo(int levelId) =>
        Debug.Log($"TipMgr.UpdateTipInfo({levelId.ToString(CultureInfo.InvariantCulture)}): the hint catalogue is not built yet", this);

    /// <summary>Shows the current day's hint in the hint panel. Not built yet.</summary>
    public void OnClickTipBtn(bool byWatchAd) =>
        Debug.Log($"TipMgr.OnClickTipBtn({(byWatchAd ? "true" : "false")}): the hint panel is not built yet", this);
}
