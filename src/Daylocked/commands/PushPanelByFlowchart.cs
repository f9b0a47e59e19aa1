using Diorama;
using Diorama.Flow;

/// <summary>
/// Pushes the panel whose <see cref="UIPanelType"/> name is <see cref="PanelName"/> and goes on. A name that is
/// no enumerator logs an error, leaves the panel stack as it was and holds the block.
/// </summary>
[CommandInfo("UIPanel", "PushPanel", "显示PanelName的UIPanel界面")]
public sealed class PushPanelByFlowchart : Command
{
    public string PanelName = "";

    public override void OnEnter()
    {
        // Only an exact enumerator name counts: numbers and other casings are author slips.
        if (!Enum.TryParse(PanelName, false, out UIPanelType type) || !Enum.IsDefined(type) || type.ToString() != PanelName)
        {
            Debug.LogError("PushPanel: \"" + PanelName + "\" is no panel type");
            return;
        }
        UIManager.Instance.PushPanel(type);
        Continue();
    }
}
