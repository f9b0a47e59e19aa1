namespace Diorama.Flow;

/// <summary>Who hears a send-message command.</summary>
public enum MessageTarget
{
    /// <summary>The message-received handlers of the command's own flowchart.</summary>
    SameFlowchart,

    /// <summary>The message-received handlers of every flowchart.</summary>
    AllFlowcharts,
}
