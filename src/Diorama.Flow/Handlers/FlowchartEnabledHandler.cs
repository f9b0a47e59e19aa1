namespace Diorama.Flow;

/// <summary>Runs its block every time its flowchart is switched on or its object activated (the first time included).</summary>
[EventHandlerInfo("", "Flowchart Enabled", "The block will execute when the Flowchart game object is enabled.")]
public class FlowchartEnabledHandler : FlowEventHandler
{
    protected override void OnEnable() => EventDispatcher.Of(game).AddListener<FlowchartEnabledEvent>(OnFlowchartEnabled);

    protected override void OnDisable() => EventDispatcher.Of(game).RemoveListener<FlowchartEnabledEvent>(OnFlowchartEnabled);

    private void OnFlowchartEnabled(FlowchartEnabledEvent e)
    {
        if (e.flowchart == targetFlowchart) ExecuteBlock();
    }
}
