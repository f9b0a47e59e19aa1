using Diorama;

/// <summary>
/// The top bar over every day: the camera-move buttons, the clock, the hint button and the day label. It has
/// the standard panel behaviour; the rest of the top bar comes with the home panel and top bar work.
/// </summary>
public sealed class Top_Panel : BasePanel
{
    /// <summary>Moves to the room part on the right; shown or hidden per day by the camera layout.</summary>
    public Button? RMove_Bt;

    /// <summary>Moves to the room part on the left; hidden whenever a day is loaded.</summary>
    public Button? LMove_Bt;

    public Image? Zhong_Img;
    public Image? Zhen_Img;
    public Image? TiShi_Bt;

    /// <summary>The day label.</summary>
    public Text? LevelNum_Text;

    public override void OnEnter() => StandardEnter();

    public override void OnExit() => StandardExit();

    /// <summary>
    /// Shows the day label for day number <paramref name="s"/>. Not built yet: the worded, localised label and
    /// the clock reset come with the top bar.
    /// </summary>
    public void ShowLevelNum_Text(string s)
    {
    }
}
