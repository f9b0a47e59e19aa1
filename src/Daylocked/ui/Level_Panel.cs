/// <summary>
/// The level selection: the grid of day buttons and the key picture. It has the standard panel behaviour; the
/// key picture and the two-tap choice of a day come with the level selection work.
/// </summary>
public sealed class Level_Panel : BasePanel
{
    public override void OnEnter() => StandardEnter();

    public override void OnExit() => StandardExit();
}
