namespace Diorama.Flow;

/// <summary>Runs its block every time its flowchart is switched on or its object activated (the first time included).</summary>
[EventHandlerInfo("", "Flowchart Enabled", "The block will execute when the Flowchart game object is enabled.")]
public class FlowchartEnabledHandler : FlowEventHandler<FlowchartEnabledEvent>
{
    protected override void OnFlowEvent(FlowchartEnabledEvent e)
    {
        if (e.flowchart == targetFlowchart) ExecuteBlock();
    }
}
