using System.Text.Json.Nodes;

namespace Diorama;

/// <summary>A prefab document: instanced with <see cref="Game.Instantiate(ObjectTemplate, Transform?)"/>.</summary>
public sealed class ObjectTemplate : Asset
{
    internal ObjectTemplate(string name, string file, JsonObject document) : base(name)
    {
        this.file = file;
        this.document = document;
    }

    /// <summary>The document's file, relative to the store's root, for error messages.</summary>
    public string file { get; }

    internal JsonObject document { get; }
}
