namespace Diorama;

/// <summary>
/// A named thing in a scene: a transform, a tag, an active flag and components. Active in the hierarchy means
/// active itself and in every ancestor; only then do its scripts run. Objects are created in a game
/// (<c>new SceneObject(game, "name")</c>), from documents, or by <see cref="Game.Instantiate(SceneObject, Transform?, bool)"/>,
/// and removed by <see cref="Game.Destroy(SceneObject, float)"/>, which takes effect at the end of the frame.
/// </summary>
public sealed partial class SceneObject
{
    internal readonly List<Component> _components = [];
    internal bool _detached;
    internal int _hierarchyIndex;
    private string _name;

    /// <summary>Creates an active root object in the game's active scene.</summary>
    public SceneObject(Game game, string name, bool rectTransform = false)
        : this(game, name, rectTransform, detached: false)
    {
    }

    internal SceneObject(Game game, string name, bool rectTransform, bool detached)
    {
        ArgumentNullException.ThrowIfNull(game);
        this.game = game;
        _name = name ?? "";
        _detached = detached;
        activeInHierarchy = detached;
        transform = rectTransform ? new RectTransform() : new Transform();
        transform.Attach(this, 0);
        _components.Add(transform);
        activeSelf = true;
        if (!detached)
        {
            scene = game.activeScene;
            scene._roots.Add(this);
            activeInHierarchy = true;
            game.MarkHierarchyChanged();
        }
    }

    public Game game { get; }

    /// <summary>The scene this object belongs to; null while a document is still being built.</summary>
    public Scene? scene { get; internal set; }

    public string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public string tag { get; set; } = "Untagged";

    public Transform transform { get; }

    public bool activeSelf { get; private set; }

    public bool activeInHierarchy { get; private set; }

    /// <summary>True once a destroy has taken effect. A destroyed object must not be used.</summary>
    public bool isDestroyed { get; internal set; }

    /// <summary>True from the moment <see cref="Game.Destroy(SceneObject, float)"/> was called.</summary>
    public bool isDestroyPending { get; internal set; }

    internal bool isDetached => _detached;

    public bool CompareTag(string other) => string.Equals(tag, other, StringComparison.Ordinal);

    /// <summary>The names from the scene root down to this object, joined by '/'.</summary>
    public string path
    {
        get
        {
            var parent = transform.parent;
            return parent is null ? _name : parent.sceneObject.path + "/" + _name;
        }
    }

    /// <summary>
    /// Activates or deactivates the object. Becoming active in the hierarchy wakes its scripts (Awake once,
    /// then OnEnable); becoming inactive calls OnDisable. Both happen before this call returns.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = transform.parent;
        bool shouldBe = activeSelf && (parent is null || parent.sceneObject.activeInHierarchy);
        if (shouldBe == activeInHierarchy) return;
        var changed = game.lifecycle.TakeObjectList();
        SetActiveInHierarchyRecursive(shouldBe, changed);
        if (!_detached)
        {
            if (shouldBe) game.lifecycle.Activate(changed);
            else game.lifecycle.Deactivate(changed);
        }
        game.lifecycle.ReturnObjectList(changed);
    }

    /// <summary>Marks a built tree as part of the game; it is inactive in the hierarchy until attached and refreshed.</summary>
    internal void MarkAttachedRecursive()
    {
        _detached = false;
        activeInHierarchy = false;
        var children = transform._children;
        for (int i = 0; i < children.Count; i++) children[i].sceneObject.MarkAttachedRecursive();
    }

    /// <summary>Works out activity for a freshly attached tree, collecting the objects that became active.</summary>
    internal void CollectActivation(List<SceneObject> changed)
    {
        var parent = transform.parent;
        if (activeSelf && (parent is null || parent.sceneObject.activeInHierarchy)) SetActiveInHierarchyRecursive(true, changed);
    }

    private void SetActiveInHierarchyRecursive(bool value, List<SceneObject> changed)
    {
        if (activeInHierarchy == value) return;
        if (value && !activeSelf) return;
        activeInHierarchy = value;
        changed.Add(this);
        var children = transform._children;
        for (int i = 0; i < children.Count; i++) children[i].sceneObject.SetActiveInHierarchyRecursive(value, changed);
    }

    public override string ToString() => $"{_name} ({nameof(SceneObject)})";
}
