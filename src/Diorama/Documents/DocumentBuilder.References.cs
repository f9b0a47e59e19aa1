using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Diorama;

internal sealed partial class DocumentBuilder
{
    /// <summary>"@Child/Path" from the document's root, "@/Root/Child" from the top; the field's type picks the component.</summary>
    private bool ReadReference(JsonNode node, JsonValueKind kind, Type type, string path, Context context, out object? value)
    {
        value = null;
        if (kind != JsonValueKind.String || node.GetValue<string>() is not { } text || !text.StartsWith('@'))
            return Fail(context, path, $"expected a reference like \"@Path/To/Object\" ({Describe(type)})");
        var target = Resolve(text[1..], context);
        if (target is null) return Fail(context, path, $"reference \"{text}\" resolves to nothing");
        if (type == typeof(SceneObject)) return Ok(target, out value);
        foreach (var component in target._components)
            if (type.IsInstanceOfType(component)) return Ok(component, out value);
        return Fail(context, path, $"reference \"{text}\" resolves to {target.name}, which has no {Describe(type)}");
    }

    private static SceneObject? Resolve(string reference, Context context)
    {
        if (reference is "" or ".") return context.root;
        if (!reference.StartsWith('/') && context.root is not null)
            return context.root.transform.Find(reference)?.sceneObject;
        string rest = reference.TrimStart('/');
        int slash = rest.IndexOf('/');
        string first = slash < 0 ? rest : rest[..slash];
        string remainder = slash < 0 ? "" : rest[(slash + 1)..];
        foreach (var root in context.roots)
        {
            bool matches = context.root is not null ? first == context.rootName || first == root.name : first == root.name;
            if (!matches) continue;
            if (remainder.Length == 0) return root;
            if (root.transform.Find(remainder) is { } found) return found.sceneObject;
        }
        return null;
    }

    private bool ReadAsset(JsonNode node, JsonValueKind kind, Type type, string path, Context context, out object? value)
    {
        value = null;
        if (kind != JsonValueKind.String) return Fail(context, path, $"expected a resource path ({Describe(type)})");
        string resource = node.GetValue<string>();
        string file = ResourcePath.TrySplitSpriteReference(resource, out var atlas, out _) && type == typeof(Sprite) ? atlas : resource;
        if (!ResourcePath.TryNormalize(file, out _, out var problem)) return Fail(context, path, $"resource path \"{resource}\" refused: {problem}");
        if (!_game.resources.Exists(file)) return Fail(context, path, $"missing resource \"{resource}\"");
        value = _game.resources.Load(resource, type);
        return value is not null || Fail(context, path, $"\"{resource}\" is not a {Describe(type)}");
    }

    /// <summary>Authored listeners: [{"target": "@/X", "method": "Operation", "arg": "text"}].</summary>
    private bool ReadEvent(JsonNode node, Type type, string path, Context context, out object? value)
    {
        value = null;
        if (node is not JsonArray calls) return Fail(context, path, "expected an array of listeners {\"target\", \"method\", \"arg\"}");
        var authoredEvent = (AuthoredEvent)Activator.CreateInstance(type)!;
        bool ok = true;
        for (int i = 0; i < calls.Count; i++)
        {
            string where = $"{path}[{i}]";
            if (calls[i] is not JsonObject call) { ok = Fail(context, where, "expected a listener object"); continue; }
            foreach (var (key, _) in call)
                if (key is not ("target" or "method" or "arg")) ok = Fail(context, where, $"unknown key \"{key}\"");
            if (!Read(call["target"], typeof(SceneObject), where + ".target", context, out var target) || target is null)
            {
                ok = call["target"] is not null ? false : Fail(context, where, "a listener needs a \"target\"");
                continue;
            }
            string? method = ReadString(call["method"], where + ".method", context);
            if (method is null) { ok = Fail(context, where, "a listener needs a \"method\""); continue; }
            var targetObject = (SceneObject)target;
            bool found = false;
            foreach (var component in targetObject._components)
                found |= MessageDispatcher.HasReceiver(component.GetType(), method);
            if (!found) { ok = Fail(context, where + ".method", $"no component of {targetObject.name} has an operation \"{method}\""); continue; }
            string? arg = call["arg"] is null ? null : ReadString(call["arg"], where + ".arg", context);
            authoredEvent.persistentCalls.Add(new PersistentCall { target = targetObject, method = method, arg = arg });
        }
        value = authoredEvent;
        return ok;
    }

    private bool ReadList(JsonNode node, Type elementType, string path, Context context, bool asArray, out object? value)
    {
        value = null;
        if (node is not JsonArray array) return Fail(context, path, "expected an array");
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        bool ok = true;
        for (int i = 0; i < array.Count; i++)
        {
            if (Read(array[i], elementType, $"{path}[{i}]", context, out var item)) list.Add(item);
            else ok = false;
        }
        if (!ok) return false;
        if (!asArray) return Ok(list, out value);
        var result = Array.CreateInstance(elementType, list.Count);
        list.CopyTo(result, 0);
        return Ok(result, out value);
    }

    /// <summary>Nested data: a JSON object whose keys are the type's authored members; "type" picks a subclass.</summary>
    private bool ReadData(JsonNode node, Type type, string path, Context context, out object? value)
    {
        value = null;
        if (node is not JsonObject data) return Fail(context, path, $"expected an object ({Describe(type)})");
        var concrete = type;
        if (data["type"] is { } typeNode)
        {
            string? name = ReadString(typeNode, path + ".type", context);
            if (name is null) return false;
            concrete = TypeRegistry.Find(name, type, out var problem)!;
            if (concrete is null) return Fail(context, path + ".type", $"unknown type: {problem}");
        }
        if (concrete.IsAbstract || concrete.IsInterface) return Fail(context, path, $"{Describe(type)} needs a \"type\"");
        object instance;
        try
        {
            instance = Activator.CreateInstance(concrete, nonPublic: true)!;
        }
        catch (Exception e) when (e is MissingMethodException or System.Reflection.TargetInvocationException)
        {
            return Fail(context, path, $"{concrete.Name} cannot be created: {(e.InnerException ?? e).Message}");
        }
        int before = _errors.count;
        BindMembers(instance, data, path, context, skipTypeKeys: false);
        value = instance;
        return _errors.count == before;
    }

    /// <summary>A value that reads its own form, given the binder's reading of nested values and its error reports.</summary>
    private bool ReadSelf(JsonNode node, Type type, string path, Context context, out object? value)
    {
        value = null;
        IDocumentReadable instance;
        try
        {
            instance = (IDocumentReadable)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception e) when (e is MissingMethodException or System.Reflection.TargetInvocationException)
        {
            return Fail(context, path, $"{type.Name} cannot be created: {(e.InnerException ?? e).Message}");
        }
        var reader = new DocumentReader(path,
            (inner, innerType, innerPath) => (Read(inner, innerType, innerPath, context, out var read), read),
            (where, message) => Error(context, where, message));
        int before = _errors.count;
        bool ok;
        try
        {
            ok = instance.ReadDocument(node, reader);
        }
        catch (Exception e)
        {
            return Fail(context, path, $"{type.Name} could not read this value: {e.Message}");
        }
        value = instance;
        return ok && _errors.count == before;
    }

    private static string Describe(Type type) => type.IsGenericType ? type.Name[..type.Name.IndexOf('`')] + "<" + type.GetGenericArguments()[0].Name + ">" : type.Name;
}
