/// <summary>
/// The menu over a day. It has the standard panel behaviour; the scene mask while it is open and the volume
/// slider come with the menu work.
/// </summary>
public sealed class CaiDan_Panel : BasePanel
{
    public override void OnEnter() => StandardEnter();

    public override void OnExit() => StandardExit();
}
