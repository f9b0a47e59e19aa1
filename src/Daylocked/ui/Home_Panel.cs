/// <summary>
/// The first screen, with the start button. It has the standard panel behaviour; the opening animation, the
/// start button's first-press handler and clearing the day on returning home come with the home panel work.
/// </summary>
public sealed class Home_Panel : BasePanel
{
    public override void OnEnter() => StandardEnter();

    public override void OnExit() => StandardExit();
}
