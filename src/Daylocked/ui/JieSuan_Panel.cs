using Diorama;

/// <summary>The result panel at the end of a day; the result flow fills it, the scene binds its buttons.</summary>
public sealed class JieSuan_Panel : BasePanel
{
    /// <summary>The win or lose title.</summary>
    public Image? Result_Img1;

    /// <summary>The day's result picture.</summary>
    public Image? Result_Img2;

    public Button? NextStage_Bt;
    public Button? ZhuYe_Bt;
    public Button? ResetLevel_Bt;

    public override void OnEnter() => StandardEnter();

    public override void OnExit() => StandardExit();
}
