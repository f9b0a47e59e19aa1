namespace Diorama;

/// <summary>
/// A part of a scene object. Components are created with a parameterless constructor and attached by
/// <see cref="SceneObject.AddComponent{T}"/>, a document, or a copy; the object, its game and its transform
/// are known from then on (not in the constructor). Fields that are public or marked <see cref="AuthoredAttribute"/>
/// are the component's authored state: documents set them and copies carry them over.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;

    public SceneObject sceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform transform => sceneObject.transform;

    public Game game => sceneObject.game;

    public string name
    {
        get => sceneObject.name;
        set => sceneObject.name = value;
    }

    public string tag
    {
        get => sceneObject.tag;
        set => sceneObject.tag = value;
    }

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool isDestroyed { get; internal set; }

    /// <summary>Position among the object's components, for deterministic ordering.</summary>
    internal int componentIndex { get; private set; }

    internal bool isDetached => _sceneObject is null || _sceneObject.isDetached;

    /// <summary>The object's path and this component's type, as log lines show them.</summary>
    internal string contextPath => _sceneObject is null ? GetType().Name : $"{_sceneObject.path} ({GetType().Name})";

    internal virtual void Attach(SceneObject owner, int index)
    {
        _sceneObject = owner;
        componentIndex = index;
    }

    internal void Reindex(int index) => componentIndex = index;

    public bool CompareTag(string other) => sceneObject.CompareTag(other);

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();
    public Component? GetComponent(Type type) => sceneObject.GetComponent(type);
    public T[] GetComponents<T>() where T : class => sceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInParent<T>(includeInactive);

    public void SendMessage(string methodName, object? argument = null) => sceneObject.SendMessage(methodName, argument);

    public override string ToString() => _sceneObject is null ? GetType().Name : $"{_sceneObject.name} ({GetType().Name})";
}
