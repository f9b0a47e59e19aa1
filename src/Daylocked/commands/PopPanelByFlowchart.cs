using Diorama.Flow;

/// <summary>Pops the top panel, or every panel when <see cref="IsPopAll"/>; the block always goes on.</summary>
[CommandInfo("UIPanel", "PopPanel", "把PanelName的UIPanel界面隐藏")]
public sealed class PopPanelByFlowchart : Command
{
    public bool IsPopAll;

    public override void OnEnter()
    {
        if (IsPopAll) UIManager.Instance.PopAllPanel();
        else UIManager.Instance.PopPanel();
        Continue();
    }
}
