using System.Collections;

namespace Diorama;

/// <summary>
/// Deep copies of live objects. The copy gets the same names, tags, flags, local transforms and components with
/// their authored state. A reference to an object or component inside the copied hierarchy points at its copy;
/// references outside it, and assets, are shared. Nested data objects, lists and dictionaries are copied.
/// </summary>
internal sealed class ObjectCloner
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component original, Component copy)> _componentPairs = [];
    private readonly Game _game;

    private ObjectCloner(Game game) => _game = game;

    /// <summary>Copies <paramref name="original"/> and its subtree as a detached tree ready to attach.</summary>
    public static SceneObject Clone(Game game, SceneObject original, out Dictionary<object, object> copies)
    {
        var cloner = new ObjectCloner(game);
        var root = cloner.CopyShell(original);
        foreach (var (source, copy) in cloner._componentPairs) cloner.CopyMembers(source, copy);
        copies = cloner._copies;
        return root;
    }

    private SceneObject CopyShell(SceneObject original)
    {
        var copy = new SceneObject(_game, original.name, original.transform is RectTransform, detached: true) { tag = original.tag };
        if (!original.activeSelf) copy.SetActive(false);
        copy.transform.CopyLocalFrom(original.transform);
        _copies[original] = copy;
        _copies[original.transform] = copy.transform;
        var components = original._components;
        for (int i = 1; i < components.Count; i++)
        {
            var source = components[i];
            var component = (Component)Activator.CreateInstance(source.GetType(), nonPublic: true)!;
            if (source is Behaviour b) ((Behaviour)component).SetEnabledSilently(b.enabled);
            copy.AddComponent(component);
            _copies[source] = component;
            _componentPairs.Add((source, component));
        }
        var children = original.transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = CopyShell(children[i].sceneObject);
            child.transform.AttachDetachedChild(copy.transform);
        }
        return copy;
    }

    private void CopyMembers(object source, object copy)
    {
        foreach (var member in AuthoredMember.Of(source.GetType()))
            member.SetValue(copy, CopyValue(member.GetValue(source)));
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null: return null;
            case string or Asset or Delegate or Type: return value;
            case SceneObject or Component: return _copies.TryGetValue(value, out var mapped) ? mapped : value;
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (_copies.TryGetValue(value, out var already)) return already;
        if (value is Array array)
        {
            var arrayCopy = Array.CreateInstance(type.GetElementType()!, array.Length);
            _copies[value] = arrayCopy;
            for (int i = 0; i < array.Length; i++) arrayCopy.SetValue(CopyValue(array.GetValue(i)), i);
            return arrayCopy;
        }
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var listCopy = (IList)Activator.CreateInstance(type)!;
            _copies[value] = listCopy;
            foreach (var item in list) listCopy.Add(CopyValue(item));
            return listCopy;
        }
        if (value is IDictionary dictionary && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            // Copied entry by entry: as plain data it would come out empty, its entries being no fields.
            var dictionaryCopy = (IDictionary)Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(value))!;
            _copies[value] = dictionaryCopy;
            foreach (DictionaryEntry entry in dictionary) dictionaryCopy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
            return dictionaryCopy;
        }
        if (type.GetConstructor(Type.EmptyTypes) is null) return value;
        var data = Activator.CreateInstance(type)!;
        _copies[value] = data;
        CopyMembers(value, data);
        return data;
    }
}
