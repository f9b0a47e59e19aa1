using Diorama;

/// <summary>
/// The panel that holds the anchors of the in-day ads. Placeholder until the result, item-got and ad panels
/// land: only the two anchors the ad facade reads.
/// </summary>
public class AD_Panel : BasePanel
{
    /// <summary>Where the banner ad sits.</summary>
    public Transform? BanerAd_Tran;

    /// <summary>Where the rectangle ad is shown: its world position is projected to the screen.</summary>
    public Transform? RectAd_Tran;
}
