namespace Diorama;

/// <summary>
/// A loaded scene: a name and its root objects in order. A game always has an active scene (new objects go
/// there) and a persistent scene that holds the objects kept across loads.
/// </summary>
public sealed class Scene
{
    internal readonly List<SceneObject> _roots = [];

    internal Scene(string name, string? path)
    {
        this.name = name;
        this.path = path;
    }

    public string name { get; }

    /// <summary>The resource path the scene was loaded from; null for a scene made in code.</summary>
    public string? path { get; }

    /// <summary>False once the scene was unloaded.</summary>
    public bool isLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> rootObjects => _roots;

    public void GetRootObjects(List<SceneObject> results)
    {
        results.Clear();
        results.AddRange(_roots);
    }

    public override string ToString() => name;
}
