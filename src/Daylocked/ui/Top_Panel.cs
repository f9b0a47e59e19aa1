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

    /// <summary>Seconds the camera takes from one room part to the next.</summary>
    public float MoveTime = 0.5f;

    public override void OnEnter() => StandardEnter();

    /// <summary>
    /// Moves the camera one room part to the right ("CamareRMove", then "CamareR2Move") and counts it in
    /// "CurrScreen"; the left-move button shows, the right one hides on the last part. Does nothing on a
    /// one-screen day or on the last part.
    /// </summary>
    public void OnClickRMove_Bt()
    {
        var data = GameFacade.Instance.DataFlowchart;
        if (data is null || data.GetIntegerVariable("CurrScreenType") == 0) return;
        int screen = data.GetIntegerVariable("CurrScreen");
        if (screen >= LastScreen) return;
        MoveCamera(data, screen == 1 ? "CamareRMove" : "CamareR2Move", screen + 1);
    }

    /// <summary>
    /// Moves the camera one room part to the left ("CamareRMove", then "CamareLMove") and counts it in
    /// "CurrScreen"; the right-move button shows, the left one hides on the first part.
    /// </summary>
    public void OnClickLMove_Bt()
    {
        var data = GameFacade.Instance.DataFlowchart;
        if (data is null) return;
        int screen = data.GetIntegerVariable("CurrScreen");
        if (screen <= 1) return;
        MoveCamera(data, screen == LastScreen ? "CamareRMove" : "CamareLMove", screen - 1);
    }

    // Every layout with several room parts has three of them.
    private const int LastScreen = 3;

    private void MoveCamera(Diorama.Flow.Flowchart data, string target, int screen)
    {
        if (Camera.Main(game) is not { } camera) return;
        data.SetIntegerVariable("CurrScreen", screen);
        Tween.MoveTo(camera.sceneObject, Tween.Hash("position", data.GetVector3Variable(target), "time", MoveTime, "easetype", "easeOutQuad"));
        LMove_Bt?.sceneObject.SetActive(screen > 1);
        RMove_Bt?.sceneObject.SetActive(screen < LastScreen);
    }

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
