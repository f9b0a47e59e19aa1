using System.Numerics;
using Diorama;

/// <summary>
/// The top bar over every day: the camera-move buttons, the clock, the hint button and the day label.
/// Standard panel behaviour; its buttons are bound in the scene.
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
    /// Shows the day label for day number <paramref name="s"/>: "第 s 天" when the device language is Chinese
    /// (any form), else "DAY s". The clock is put away first: its hand back at rest, its face hidden.
    /// </summary>
    public void ShowLevelNum_Text(string s)
    {
        if (Zhen_Img is not null) Zhen_Img.transform.localRotation = Quaternion.Identity;
        Zhong_Img?.sceneObject.SetActive(false);
        if (LevelNum_Text is null) return;
        LevelNum_Text.transform.parent?.sceneObject.SetActive(true);
        LevelNum_Text.text = game.app.systemLanguage is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional
            ? "第 " + s + " 天"
            : "DAY " + s;
    }
}
