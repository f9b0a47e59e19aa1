namespace Diorama.Flow;

/// <summary>Sends a message to message-received handlers (see <see cref="MessageTarget"/>) and goes on at once; their blocks begin next frame.</summary>
[CommandInfo("Flow", "Send Message", "Sends a message to either the owner Flowchart or all Flowcharts in the scene. Blocks can listen for this message using a Message Received event handler.")]
public sealed class SendMessage : Command
{
    [Tooltip("Who receives the message")]
    public MessageTarget messageTarget = MessageTarget.SameFlowchart;

    [Tooltip("Name of the message to send")]
    public StringData message = "";

    public override void OnEnter()
    {
        string text = message?.value ?? "";
        if (text.Length == 0) flowchart.game.log.Error($"{Describe()}: no message to send", flowchart.sceneObject.path);
        else if (messageTarget == MessageTarget.AllFlowcharts) FlowRuntime.Of(flowchart.game).BroadcastFlowMessage(text);
        else flowchart.SendFlowMessage(text);
        Continue();
    }

    public override string GetSummary()
    {
        if (message is null || !message.isVariable && message.value.Length == 0) return "Error: No message specified";
        return messageTarget == MessageTarget.AllFlowcharts ? message + " (all flowcharts)" : message.ToString();
    }

    public override Color GetButtonColor() => Color.FromBytes(235, 191, 217);
}
