namespace Diorama.Flow;

/// <summary>A short explanation of an authored field, for whoever edits the document.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TooltipAttribute(string text) : Attribute
{
    public string text { get; } = text;
}
