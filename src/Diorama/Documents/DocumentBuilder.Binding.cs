using System.Numerics;
using System.Text.Json.Nodes;

namespace Diorama;

internal sealed partial class DocumentBuilder
{
    private void BindAll()
    {
        // Bindings of instanced prefabs come before the overrides of the document that instances them.
        for (int i = 0; i < _bindings.Count; i++)
        {
            switch (_bindings[i])
            {
                case ComponentBinding c: BindMembers(c.component, c.node, c.path, c.context, skipTypeKeys: true); break;
                case OverrideBinding o: ApplyOverrides(o.root, o.set, o.path, o.context); break;
            }
        }
    }

    /// <summary>Sets the authored members of <paramref name="target"/> from the keys of <paramref name="node"/>.</summary>
    private void BindMembers(object target, JsonObject node, string path, Context context, bool skipTypeKeys)
    {
        var type = target.GetType();
        foreach (var (key, value) in node)
        {
            if (key == "type" || (skipTypeKeys && key == "enabled")) continue;
            var member = AuthoredMember.Find(type, key);
            if (member is null)
            {
                Error(context, path, $"unknown key \"{key}\" for {type.Name}");
                continue;
            }
            if (Read(value, member.type, $"{path}.{key}", context, out var converted)) member.SetValue(target, converted);
        }
    }

    private void ApplyOverrides(SceneObject root, JsonObject set, string path, Context context)
    {
        foreach (var (key, value) in set)
        {
            string where = $"{path}[\"{key}\"]";
            int slash = key.LastIndexOf('/');
            string objectPath = slash < 0 ? "" : key[..slash];
            string memberPath = key[(slash + 1)..];
            int dot = memberPath.IndexOf('.');
            if (dot <= 0 || dot == memberPath.Length - 1)
            {
                Error(context, where, "an override key reads \"Child/Path/Type.field\"");
                continue;
            }
            var target = objectPath.Length == 0 ? root.transform : root.transform.Find(objectPath);
            if (target is null)
            {
                Error(context, where, $"\"{objectPath}\" is not a child of {root.name}");
                continue;
            }
            string typeName = memberPath[..dot], field = memberPath[(dot + 1)..];
            if (typeName == nameof(SceneObject))
            {
                var wrapper = new JsonObject { [field] = value?.DeepClone() };
                ApplyObjectKeys(target.sceneObject, wrapper, where, context);
                continue;
            }
            Component? component = null;
            foreach (var c in target.sceneObject._components)
                if (c.GetType().Name == typeName || c.GetType().FullName == typeName) { component = c; break; }
            if (component is null)
            {
                Error(context, where, $"{target.sceneObject.name} has no {typeName}");
                continue;
            }
            var member = AuthoredMember.Find(component.GetType(), field);
            if (member is null) Error(context, where, $"unknown key \"{field}\" for {typeName}");
            else if (Read(value, member.type, where, context, out var converted)) member.SetValue(component, converted);
        }
    }

    private void ApplyTransform(Transform transform, JsonNode node, string path, Context context)
    {
        if (node is not JsonObject t) { Error(context, path, "expected an object"); return; }
        foreach (var (key, value) in t)
        {
            string where = $"{path}.{key}";
            switch (key)
            {
                case "position": if (Read(value, typeof(Vector3), where, context, out var p)) transform.localPosition = (Vector3)p!; break;
                case "rotation": if (Read(value, typeof(Quaternion), where, context, out var r)) transform.localRotation = (Quaternion)r!; break;
                case "scale": if (ReadScale(value, where, context, out var s)) transform.localScale = s; break;
                default: Error(context, path, $"unknown key \"{key}\""); break;
            }
        }
    }

    private void ApplyRect(RectTransform rect, JsonNode node, string path, Context context)
    {
        if (node is not JsonObject r) { Error(context, path, "expected an object"); return; }
        foreach (var (key, value) in r)
        {
            string where = $"{path}.{key}";
            object? v;
            switch (key)
            {
                case "anchorMin": if (Read(value, typeof(Vector2), where, context, out v)) rect.anchorMin = (Vector2)v!; break;
                case "anchorMax": if (Read(value, typeof(Vector2), where, context, out v)) rect.anchorMax = (Vector2)v!; break;
                case "pivot": if (Read(value, typeof(Vector2), where, context, out v)) rect.pivot = (Vector2)v!; break;
                case "size": if (Read(value, typeof(Vector2), where, context, out v)) rect.sizeDelta = (Vector2)v!; break;
                case "position": if (Read(value, typeof(Vector2), where, context, out v)) rect.anchoredPosition = (Vector2)v!; break;
                case "rotation": if (Read(value, typeof(Quaternion), where, context, out v)) rect.localRotation = (Quaternion)v!; break;
                case "scale": if (ReadScale(value, where, context, out var s)) rect.localScale = s; break;
                default: Error(context, path, $"unknown key \"{key}\""); break;
            }
        }
    }

    /// <summary>A scale: one number for all axes, or a vector (z defaults to 1).</summary>
    private bool ReadScale(JsonNode? node, string path, Context context, out Vector3 scale)
    {
        scale = Vector3.One;
        if (node is JsonValue && TryNumber(node, out double uniform))
        {
            scale = new Vector3((float)uniform);
            return true;
        }
        if (node is JsonArray { Count: 2 } && Read(node, typeof(Vector2), path, context, out var v2))
        {
            var xy = (Vector2)v2!;
            scale = new Vector3(xy.X, xy.Y, 1f);
            return true;
        }
        if (!Read(node, typeof(Vector3), path, context, out var v3)) return false;
        scale = (Vector3)v3!;
        return true;
    }

    private string? ReadString(JsonNode? node, string path, Context context)
    {
        if (node is null) return null;
        if (Read(node, typeof(string), path, context, out var value)) return (string?)value;
        return null;
    }
}
