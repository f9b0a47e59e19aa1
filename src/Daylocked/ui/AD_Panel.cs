using Diorama;

/// <summary>The panel shown over every day; it carries the anchors at which the ads are placed.</summary>
public sealed class AD_Panel : BasePanel
{
    /// <summary>Where the banner ad sits.</summary>
    public Transform? BanerAd_Tran;

    /// <summary>Where the rectangle ad is shown: its world position is projected to the screen.</summary>
    public Transform? RectAd_Tran;

    public override void OnEnter() => StandardEnter();

    public override void OnExit() => StandardExit();
}
