using Diorama;

/// <summary>Day 7's canvas: follows the screen's width/height match and renders through the main camera.</summary>
public sealed class Level7Mgr : Script
{
    public CanvasScaler? CanvasScaler;
    public Text? Ba_Text;

    protected override void Start()
    {
        if (CanvasScaler is not null) CanvasScaler.matchWidthOrHeight = ScreenMgr.Instance.GetMatchWidthOrHeight();
        if (GetComponent<Canvas>() is { } canvas) canvas.worldCamera = Camera.Main(game);
    }
}
