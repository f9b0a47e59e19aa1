namespace Diorama.Flow;

/// <summary>
/// Runs its block when its flowchart receives <see cref="message"/> (compared exactly): from a send-message
/// command of the same flowchart, a broadcast to all flowcharts, or code (<see cref="Flowchart.SendFlowMessage"/>).
/// </summary>
[EventHandlerInfo("", "Message Received", "The block will execute when the specified message is received from a Send Message command.")]
public class MessageReceivedHandler : FlowEventHandler<FlowMessageEvent>
{
    [Tooltip("Message to listen for")]
    public string message = "";

    protected override void OnFlowEvent(FlowMessageEvent e)
    {
        if ((e.flowchart is null || e.flowchart == targetFlowchart) && string.Equals(e.message, message, StringComparison.Ordinal)) ExecuteBlock();
    }

    public override string GetSummary() => string.IsNullOrEmpty(message) ? "Error: No message specified" : message;
}
