/// <summary>The panel of the inventory bar (the bar itself is <see cref="ItemInventoryTab"/> on the same object).</summary>
public sealed class ItemInventoryTab_Panel : BasePanel
{
    public override void OnEnter() => StandardEnter();

    public override void OnExit() => StandardExit();
}
