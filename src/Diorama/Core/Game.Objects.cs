using System.Numerics;

namespace Diorama;

public sealed partial class Game
{
    /// <summary>
    /// The first active object with that name in hierarchy order, or null. A name with '/' is a path from a
    /// root ("Canvas/Panel/Button"); every object on it must be active.
    /// </summary>
    public SceneObject? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return name.Contains('/') ? FindByPath(name.TrimStart('/')) : FindFirstActive(name, null);
    }

    /// <summary>The first active object with that tag in hierarchy order, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        return FindFirstActive(null, tag);
    }

    /// <summary>Every active object with that tag, in hierarchy order.</summary>
    public void FindObjectsWithTag(string tag, List<SceneObject> results)
    {
        results.Clear();
        for (int s = 0; s <= _scenes.Count; s++)
        {
            var roots = RootsInOrder(s);
            for (int i = 0; i < roots.Count; i++) CollectTagged(roots[i], tag, results);
        }
    }

    /// <summary>The first component of that type in hierarchy order (on active objects unless told otherwise).</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (int s = 0; s <= _scenes.Count; s++)
        {
            var roots = RootsInOrder(s);
            for (int i = 0; i < roots.Count; i++)
                if (roots[i].GetComponentInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    /// <summary>Every component of that type in hierarchy order (on active objects unless told otherwise).</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        for (int s = 0; s <= _scenes.Count; s++)
        {
            var roots = RootsInOrder(s);
            for (int i = 0; i < roots.Count; i++) roots[i].AppendComponentsInChildren(includeInactive, results);
        }
    }

    /// <summary>The roots of the loaded scenes by index, the persistent scene's at index <c>_scenes.Count</c>.</summary>
    private List<SceneObject> RootsInOrder(int index) => index < _scenes.Count ? _scenes[index]._roots : _persistentScene._roots;

    private SceneObject? FindFirstActive(string? name, string? tag)
    {
        for (int s = 0; s <= _scenes.Count; s++)
        {
            var roots = RootsInOrder(s);
            for (int i = 0; i < roots.Count; i++)
                if (FindActive(roots[i], name, tag) is { } found) return found;
        }
        return null;
    }

    private SceneObject? FindByPath(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        for (int s = 0; s <= _scenes.Count; s++)
        {
            var roots = RootsInOrder(s);
            for (int i = 0; i < roots.Count; i++)
            {
                var root = roots[i];
                if (!root.activeInHierarchy || root.name != rootName) continue;
                if (slash < 0) return root;
                if (root.transform.Find(path[(slash + 1)..]) is { } found && found.sceneObject.activeInHierarchy) return found.sceneObject;
            }
        }
        return null;
    }

    private static SceneObject? FindActive(SceneObject obj, string? name, string? tag)
    {
        if (!obj.activeInHierarchy) return null;
        if ((name is not null && obj.name == name) || (tag is not null && obj.tag == tag)) return obj;
        var children = obj.transform._children;
        for (int i = 0; i < children.Count; i++)
            if (FindActive(children[i].sceneObject, name, tag) is { } found) return found;
        return null;
    }

    private static void CollectTagged(SceneObject obj, string tag, List<SceneObject> results)
    {
        if (!obj.activeInHierarchy) return;
        if (obj.tag == tag) results.Add(obj);
        var children = obj.transform._children;
        for (int i = 0; i < children.Count; i++) CollectTagged(children[i].sceneObject, tag, results);
    }

    /// <summary>
    /// Destroys the object and its children at the end of this frame (or after <paramref name="delay"/> seconds
    /// of game time): OnDisable, then OnDestroy, then it is gone.
    /// </summary>
    public void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj is null || obj.isDestroyed || obj.isDestroyPending && delay <= 0f && !obj.isDetached) return;
        if (obj.game != this) throw new InvalidOperationException("the object belongs to another game");
        if (delay <= 0f) obj.isDestroyPending = true;
        lifecycle.QueueDestroy(obj, delay);
    }

    /// <summary>Removes one component at the end of the frame. A transform cannot be removed; destroy its object.</summary>
    public void Destroy(Component? component, float delay = 0f)
    {
        if (component is null || component.isDestroyed) return;
        if (component is Transform)
        {
            log.Error("a transform cannot be destroyed on its own; destroy its object", component.contextPath);
            return;
        }
        lifecycle.QueueDestroy(component, delay);
    }

    /// <summary>Keeps a root object (and its children) through scene loads. A child is moved to the root first.</summary>
    public void DontDestroyOnLoad(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.transform.parent is not null)
        {
            log.Warning("only root objects survive scene loads; moving it to the root", obj.transform.contextPath);
            obj.transform.SetParent(null, true);
        }
        if (obj.scene == _persistentScene) return;
        obj.transform.DetachFromParentOrScene();
        _persistentScene._roots.Add(obj);
        obj.transform.SetSceneRecursive(_persistentScene);
        MarkHierarchyChanged();
    }

    /// <summary>
    /// A deep copy of a live object under <paramref name="parent"/> (null: a root of the active scene), named
    /// "&lt;name&gt;(Clone)". References into the copied hierarchy point at the copies. The copy wakes at once.
    /// </summary>
    public SceneObject Instantiate(SceneObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        var copy = Copy(original, out _);
        if (!worldPositionStays)
        {
            Attach(copy, parent);
            return copy;
        }
        // Keep the original's place in the world, scale included, as SetParent(…, true) does.
        copy.transform.localScale = Transform.LocalScaleUnder(parent, original.transform.lossyScale);
        Attach(copy, parent, original.transform.position, original.transform.rotation);
        return copy;
    }

    /// <summary>A copy placed at a world position and rotation.</summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = Copy(original, out _);
        Attach(copy, parent, position, rotation);
        return copy;
    }

    /// <summary>Copies the component's object and returns the copy's matching component.</summary>
    public T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        var copy = Copy(original.sceneObject, out var copies);
        Attach(copy, parent);
        return (T)copies[original];
    }

    private SceneObject Copy(SceneObject original, out Dictionary<object, object> copies)
    {
        ArgumentNullException.ThrowIfNull(original);
        var copy = ObjectCloner.Clone(this, original, out copies);
        copy.name = original.name + "(Clone)";
        return copy;
    }

    /// <summary>
    /// Hangs a detached tree into the game and runs its life cycle: under <paramref name="parent"/>, else as the
    /// last root of the active scene. Placement happens before anything wakes, so Awake sees the final place.
    /// </summary>
    internal void Attach(SceneObject root, Transform? parent, Vector3? worldPosition = null, Quaternion? worldRotation = null)
    {
        var roots = lifecycle.TakeObjectList();
        roots.Add(root);
        AttachRoots(roots, parent, activeScene, worldPosition, worldRotation);
        lifecycle.ReturnObjectList(roots);
    }

    /// <summary>
    /// Hangs detached trees into the game, all of them before any wakes (so Awake can find every object of a
    /// loaded scene), then wakes the active ones in hierarchy order.
    /// </summary>
    internal void AttachRoots(List<SceneObject> roots, Transform? parent, Scene scene, Vector3? worldPosition = null, Quaternion? worldRotation = null)
    {
        bool underParent = parent is not null && !parent.sceneObject.isDetached && !parent.isDestroyed;
        foreach (var root in roots)
        {
            root.MarkAttachedRecursive();
            if (underParent)
            {
                root.transform.AttachDetachedChild(parent!);
                root.transform.SetSceneRecursive(parent!.sceneObject.scene);
            }
            else
            {
                scene._roots.Add(root);
                root.transform.SetSceneRecursive(scene);
            }
            if (worldPosition is { } p) root.transform.position = p;
            if (worldRotation is { } r) root.transform.rotation = r;
        }
        MarkHierarchyChanged();
        var changed = lifecycle.TakeObjectList();
        foreach (var root in roots) root.CollectActivation(changed);
        lifecycle.Activate(changed);
        lifecycle.ReturnObjectList(changed);
    }
}
