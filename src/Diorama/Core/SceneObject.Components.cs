namespace Diorama;

public sealed partial class SceneObject
{
    /// <summary>The object's components, transform first, in the order they were added.</summary>
    public IReadOnlyList<Component> components => _components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is not a component that can be added", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Component component)
    {
        component.Attach(this, _components.Count);
        _components.Add(component);
        if (!_detached)
        {
            game.MarkHierarchyChanged();
            if (activeInHierarchy) game.lifecycle.ActivateComponent(component);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].isDestroyed) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i]) && !_components[i].isDestroyed) return _components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>Adds this object's components of type T to <paramref name="results"/> (cleared first).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        AppendComponents(results);
    }

    /// <summary>Depth first in child order, this object first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) depth first in child order.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        AppendComponentsInChildren(includeInactive, results);
    }

    /// <summary>This object's component of type T, else the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.sceneObject.activeInHierarchy) continue;
            var found = t.sceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    private void AppendComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].isDestroyed) results.Add(match);
    }

    internal void AppendComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        AppendComponents(results);
        var children = transform._children;
        for (int i = 0; i < children.Count; i++) children[i].sceneObject.AppendComponentsInChildren(includeInactive, results);
    }

    /// <summary>
    /// Calls the method <paramref name="methodName"/> on every component of this object that has one: with
    /// <paramref name="argument"/> when it takes one parameter, without when it takes none. No receiver is not
    /// an error; an inactive object hears nothing. A failing receiver is logged and the others still run.
    /// </summary>
    public void SendMessage(string methodName, object? argument = null)
    {
        if (isDestroyed || !activeInHierarchy) return;
        int count = _components.Count;
        for (int i = 0; i < count && i < _components.Count; i++)
        {
            var component = _components[i];
            if (component.isDestroyed) continue;
            game.messages.Deliver(component, methodName, argument);
        }
    }

    /// <summary>Sends the message to this object and every active descendant, depth first.</summary>
    public void BroadcastMessage(string methodName, object? argument = null)
    {
        if (isDestroyed || !activeInHierarchy) return;
        SendMessage(methodName, argument);
        var children = transform._children;
        for (int i = 0; i < children.Count; i++) children[i].sceneObject.BroadcastMessage(methodName, argument);
    }
}
