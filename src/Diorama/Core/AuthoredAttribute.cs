namespace Diorama;

/// <summary>
/// Marks a non-public field, or a property, as authored state: documents may set it and copies carry it over.
/// Public fields are authored without it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute
{
}

/// <summary>Keeps a public field out of documents and copies.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotAuthoredAttribute : Attribute
{
}
