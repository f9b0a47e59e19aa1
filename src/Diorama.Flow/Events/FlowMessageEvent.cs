namespace Diorama.Flow;

/// <summary>A message for message-received handlers: of one flowchart, or of every flowchart when <see cref="flowchart"/> is null.</summary>
public readonly record struct FlowMessageEvent(Flowchart? flowchart, string message);
