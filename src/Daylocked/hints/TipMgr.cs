using System.Globalization;
using Diorama;

/// <summary>
/// The hint catalogue and the day's hint cards. Placeholder until the hints land: the two operations the ad
/// facade calls are only logged, and the hint panel is the one on the same object.
/// </summary>
public class TipMgr : MonoSingleton<TipMgr>
{
    /// <summary>The hint panel on the same object.</summary>
    public TiShi_Mall_Panel? tiShi_Mall_Panel;

    protected override void OnSingletonInit() => tiShi_Mall_Panel = GetComponent<TiShi_Mall_Panel>();

    /// <summary>Unlocks every hint of the day and saves the hint list (not built yet).</summary>
    public void UpdateTipInfo(int levelId) =>
        Debug.Log($"TipMgr.UpdateTipInfo({levelId.ToString(CultureInfo.InvariantCulture)}): the hint catalogue is not built yet", this);

    /// <summary>Shows the current day's hint in the hint panel (not built yet).</summary>
    public void OnClickTipBtn(bool byWatchAd) =>
        Debug.Log($"TipMgr.OnClickTipBtn({(byWatchAd ? "true" : "false")}): the hint panel is not built yet", this);
}
