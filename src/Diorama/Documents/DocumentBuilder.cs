using System.Text.Json.Nodes;

namespace Diorama;

/// <summary>
/// Builds detached object trees from prefab and scene documents. Objects are built first, then every
/// component's fields are bound (so references can point anywhere in the document), then prefab-instance
/// overrides are applied. Every error found is collected; a document with errors yields nothing.
/// </summary>
internal sealed partial class DocumentBuilder
{
    private static readonly HashSet<string> s_objectKeys = ["name", "tag", "active", "transform", "rect", "components", "children"];
    private static readonly HashSet<string> s_instanceKeys = ["prefab", "name", "tag", "active", "transform", "rect", "set"];
    private static readonly HashSet<string> s_sceneKeys = ["name", "children"];

    private readonly Game _game;
    private readonly DocumentErrors _errors = new();
    private readonly List<Binding> _bindings = [];
    private readonly List<string> _openFiles = [];

    private DocumentBuilder(Game game) => _game = game;

    /// <summary>Where references of one document level resolve: its root object, or a scene's roots.</summary>
    private sealed class Context(string file)
    {
        public readonly string file = file;
        public SceneObject? root;
        public string? rootName;
        public readonly List<SceneObject> roots = [];

        /// <summary>A template level: its one root, which "@" references resolve under and "@/Name" names.</summary>
        public void SetRoot(SceneObject root)
        {
            this.root = root;
            rootName = root.name;
            roots.Add(root);
        }
    }

    private abstract record Binding(string path, Context context);
    private sealed record ComponentBinding(Component component, JsonObject node, string path, Context context) : Binding(path, context);
    private sealed record OverrideBinding(SceneObject root, JsonObject set, string path, Context context) : Binding(path, context);

    /// <summary>Builds a template's tree, detached; null (errors filled) when the document has errors.</summary>
    public static SceneObject? BuildTemplate(Game game, ObjectTemplate template, out DocumentErrors errors)
    {
        var builder = new DocumentBuilder(game);
        var context = new Context(template.file);
        builder._openFiles.Add(template.file);
        var root = builder.BuildObject(template.document, "$", context, parentIsRect: false);
        if (root is not null)
        {
            context.SetRoot(root);
            builder.BindAll();
        }
        errors = builder._errors;
        return errors.count == 0 ? root : null;
    }

    /// <summary>Builds a scene's root objects, detached; null (errors filled) when the document has errors.</summary>
    public static List<SceneObject>? BuildScene(Game game, SceneAsset scene, out string name, out DocumentErrors errors)
    {
        var builder = new DocumentBuilder(game);
        var context = new Context(scene.file);
        var document = scene.document;
        builder.CheckKeys(document, s_sceneKeys, "$", context);
        name = builder.ReadString(document["name"], "$.name", context) ?? scene.name;
        builder._openFiles.Add(scene.file);
        if (document["children"] is JsonArray children)
        {
            for (int i = 0; i < children.Count; i++)
            {
                string path = $"$.children[{i}]";
                if (children[i] is not JsonObject child) { builder.Error(context, path, "expected an object"); continue; }
                if (builder.BuildObject(child, path, context, parentIsRect: false) is { } root) context.roots.Add(root);
            }
        }
        else if (document["children"] is not null)
        {
            builder.Error(context, "$.children", "expected an array of objects");
        }
        builder.BindAll();
        errors = builder._errors;
        return errors.count == 0 ? context.roots : null;
    }

    private SceneObject? BuildObject(JsonObject node, string path, Context context, bool parentIsRect)
    {
        if (node.ContainsKey("prefab")) return BuildInstance(node, path, context, parentIsRect);
        CheckKeys(node, s_objectKeys, path, context);
        if (node["transform"] is not null && node["rect"] is not null) Error(context, path, "an object has either \"transform\" or \"rect\", not both");
        bool isRect = node["rect"] is not null || (parentIsRect && node["transform"] is null);
        // The name is read (and a wrong one reported) once, with the other object keys.
        var obj = new SceneObject(_game, "Object", isRect, detached: true);
        ApplyObjectKeys(obj, node, path, context);

        if (node["components"] is JsonArray components)
        {
            for (int i = 0; i < components.Count; i++) AddComponent(obj, components[i], $"{path}.components[{i}]", context);
        }
        else if (node["components"] is not null)
        {
            Error(context, path + ".components", "expected an array of components");
        }

        if (node["children"] is JsonArray children)
        {
            for (int i = 0; i < children.Count; i++)
            {
                string childPath = $"{path}.children[{i}]";
                if (children[i] is not JsonObject childNode) { Error(context, childPath, "expected an object"); continue; }
                BuildObject(childNode, childPath, context, isRect)?.transform.AttachDetachedChild(obj.transform);
            }
        }
        else if (node["children"] is not null)
        {
            Error(context, path + ".children", "expected an array of objects");
        }
        return obj;
    }

    private SceneObject? BuildInstance(JsonObject node, string path, Context context, bool parentIsRect)
    {
        CheckKeys(node, s_instanceKeys, path, context);
        string? prefabPath = ReadString(node["prefab"], path + ".prefab", context);
        if (prefabPath is null) return null;
        if (!_game.resources.Exists(prefabPath) || _game.resources.Load<ObjectTemplate>(prefabPath) is not { } template)
        {
            Error(context, path + ".prefab", $"missing prefab \"{prefabPath}\"");
            return null;
        }
        if (_openFiles.Contains(template.file))
        {
            Error(context, path + ".prefab", $"\"{prefabPath}\" includes itself");
            return null;
        }
        var inner = new Context(template.file);
        _openFiles.Add(template.file);
        var root = BuildObject(template.document, "$", inner, parentIsRect);
        _openFiles.RemoveAt(_openFiles.Count - 1);
        if (root is null) return null;
        inner.SetRoot(root);
        ApplyObjectKeys(root, node, path, context);
        if (node["set"] is JsonObject set) _bindings.Add(new OverrideBinding(root, set, path + ".set", context));
        else if (node["set"] is not null) Error(context, path + ".set", "expected an object of \"Child/Path/Type.field\": value");
        return root;
    }

    /// <summary>Name, tag, active flag and transform keys of an object or an instance's root.</summary>
    private void ApplyObjectKeys(SceneObject obj, JsonObject node, string path, Context context)
    {
        if (ReadString(node["name"], path + ".name", context) is { } name) obj.name = name;
        if (ReadString(node["tag"], path + ".tag", context) is { } tag) obj.tag = tag;
        if (node["active"] is { } active && Read(active, typeof(bool), path + ".active", context, out var value)) obj.SetActive((bool)value!);
        if (node["transform"] is { } transform) ApplyTransform(obj.transform, transform, path + ".transform", context);
        if (node["rect"] is { } rect)
        {
            if (obj.transform is RectTransform rectTransform) ApplyRect(rectTransform, rect, path + ".rect", context);
            else Error(context, path + ".rect", "the object has a plain transform, not a rectangle");
        }
    }

    private void AddComponent(SceneObject obj, JsonNode? node, string path, Context context)
    {
        if (node is not JsonObject data) { Error(context, path, "expected a component object"); return; }
        string? typeName = ReadString(data["type"], path + ".type", context);
        if (typeName is null) { Error(context, path, "a component needs a \"type\""); return; }
        var type = TypeRegistry.Find(typeName, typeof(Component), out var problem);
        if (type is null) { Error(context, path + ".type", "unknown component type: " + problem); return; }
        if (typeof(Transform).IsAssignableFrom(type)) { Error(context, path + ".type", "the transform is set by \"transform\" or \"rect\", not as a component"); return; }
        Component component;
        try
        {
            component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception e) when (e is MissingMethodException or System.Reflection.TargetInvocationException)
        {
            Error(context, path + ".type", $"{type.Name} cannot be created: {(e.InnerException ?? e).Message}");
            return;
        }
        if (data["enabled"] is { } enabled && Read(enabled, typeof(bool), path + ".enabled", context, out var on))
        {
            if (component is Behaviour behaviour) behaviour.SetEnabledSilently((bool)on!);
            else Error(context, path + ".enabled", $"{type.Name} cannot be disabled");
        }
        obj.AddComponent(component);
        _bindings.Add(new ComponentBinding(component, data, path, context));
    }

    private void CheckKeys(JsonObject node, HashSet<string> allowed, string path, Context context)
    {
        foreach (var (key, _) in node)
            if (!allowed.Contains(key)) Error(context, path, $"unknown key \"{key}\"");
    }

    private void Error(Context context, string path, string message) => _errors.Add(context.file, path, message);
}
