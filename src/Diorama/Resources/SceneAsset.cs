using System.Text.Json.Nodes;

namespace Diorama;

/// <summary>A scene document: its root objects, loaded with <see cref="Game.LoadScene(string, LoadSceneMode)"/>.</summary>
public sealed class SceneAsset : Asset
{
    internal SceneAsset(string name, string file, JsonObject document) : base(name)
    {
        this.file = file;
        this.document = document;
    }

    public string file { get; }

    internal JsonObject document { get; }
}
