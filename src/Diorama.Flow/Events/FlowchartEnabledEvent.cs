namespace Diorama.Flow;

/// <summary>A flowchart was switched on (or its object activated), announced at the end of that frame.</summary>
public readonly record struct FlowchartEnabledEvent(Flowchart flowchart);
