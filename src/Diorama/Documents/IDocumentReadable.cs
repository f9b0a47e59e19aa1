using System.Text.Json.Nodes;

namespace Diorama;

/// <summary>
/// A type that reads its own document form, for values whose JSON is not one fixed shape (a number or an object
/// naming a variable, say). The binder creates the value with its parameterless constructor (which may be
/// non-public) and hands it the JSON; a JSON <c>null</c> leaves the field null without asking. Copies of live
/// objects still copy the type's authored members, so whatever it reads must land in authored members.
/// </summary>
public interface IDocumentReadable
{
    /// <summary>
    /// Reads the value from <paramref name="node"/>. Report every problem through <paramref name="reader"/>; return
    /// false when the value is unusable (the document then yields nothing, like any other error).
    /// </summary>
    bool ReadDocument(JsonNode node, DocumentReader reader);
}
