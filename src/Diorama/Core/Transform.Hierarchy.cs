using System.Numerics;

namespace Diorama;

public partial class Transform
{
    /// <summary>
    /// Moves this object under <paramref name="newParent"/> (null: a root of its scene), as its last child.
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept; without, the
    /// local values are. Activity follows the new parent at once.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = false)
    {
        if (newParent == _parent) return;
        if (newParent is not null && newParent.IsChildOf(this))
        {
            game.log.Error($"cannot parent {sceneObject.name} under its own descendant {newParent.sceneObject.name}", contextPath);
            return;
        }
        if (newParent is not null && newParent.sceneObject.game != sceneObject.game)
            throw new InvalidOperationException("objects of different games cannot be parented");
        var worldPosition = worldPositionStays ? position : default;
        var worldRotation = worldPositionStays ? rotation : default;
        var worldScale = worldPositionStays ? lossyScale : default;

        DetachFromParentOrScene();
        _parent = newParent;
        if (newParent is not null)
        {
            newParent._children.Add(this);
            SetSceneRecursive(newParent.sceneObject.scene);
        }
        else if (!sceneObject.isDetached)
        {
            var scene = sceneObject.scene ?? game.activeScene;
            scene._roots.Add(this.sceneObject);
            SetSceneRecursive(scene);
        }
        MarkWorldDirty();
        if (worldPositionStays)
        {
            position = worldPosition;
            rotation = worldRotation;
            localScale = LocalScaleUnder(newParent, worldScale);
        }
        OnParentChanged();
        if (!sceneObject.isDetached) game.MarkHierarchyChanged();
        sceneObject.RefreshActiveInHierarchy();
    }

    /// <summary>Called after the parent changed; interface layout hooks in here.</summary>
    private protected virtual void OnParentChanged() { }

    public int GetSiblingIndex() =>
        _parent is not null ? _parent._children.IndexOf(this) : sceneObject.scene?._roots.IndexOf(sceneObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent is not null)
        {
            var list = _parent._children;
            list.Remove(this);
            list.Insert(Math.Clamp(index, 0, list.Count), this);
        }
        else if (sceneObject.scene is { } scene)
        {
            var roots = scene._roots;
            roots.Remove(sceneObject);
            roots.Insert(Math.Clamp(index, 0, roots.Count), sceneObject);
        }
        if (!sceneObject.isDetached) game.MarkHierarchyChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Hangs a tree that is still being built under <paramref name="parent"/>, without any life cycle.</summary>
    internal void AttachDetachedChild(Transform parent)
    {
        _parent = parent;
        parent._children.Add(this);
        MarkWorldDirty();
    }

    internal void DetachFromParentOrScene()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
        else
        {
            sceneObject.scene?._roots.Remove(sceneObject);
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        sceneObject.scene = scene;
        for (int i = 0; i < _children.Count; i++) _children[i].SetSceneRecursive(scene);
    }

    /// <summary>The local scale that shows as <paramref name="worldScale"/> under <paramref name="parent"/>; an axis the parent flattens to 0 keeps the world value.</summary>
    internal static Vector3 LocalScaleUnder(Transform? parent, Vector3 worldScale)
    {
        var parentScale = parent?.lossyScale ?? Vector3.One;
        return new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
    }

    private static float Divide(float a, float b) => b == 0f ? a : a / b;
}
