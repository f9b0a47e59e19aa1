using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Diorama;

internal sealed partial class DocumentBuilder
{
    /// <summary>Converts a JSON value to <paramref name="type"/>; on failure records an error at <paramref name="path"/>.</summary>
    private bool Read(JsonNode? node, Type type, string path, Context context, out object? value)
    {
        value = null;
        var underlying = Nullable.GetUnderlyingType(type);
        if (node is null)
        {
            if (!type.IsValueType || underlying is not null) return true;
            return Fail(context, path, $"null is not a {Describe(type)}");
        }
        type = underlying ?? type;
        var kind = node.GetValueKind();

        if (typeof(IDocumentReadable).IsAssignableFrom(type) && !type.IsInterface && !type.IsAbstract)
            return ReadSelf(node, type, path, context, out value);
        if (type == typeof(string))
            return kind == JsonValueKind.String ? Ok(node.GetValue<string>(), out value) : Fail(context, path, "expected a string");
        if (type == typeof(bool))
            return kind is JsonValueKind.True or JsonValueKind.False ? Ok(node.GetValue<bool>(), out value) : Fail(context, path, "expected true or false");
        if (type.IsEnum) return ReadEnum(node, kind, type, path, context, out value);
        if (type.IsPrimitive || type == typeof(decimal)) return ReadNumber(node, kind, type, path, context, out value);
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4)) return ReadVector(node, type, path, context, out value);
        if (type == typeof(Quaternion)) return ReadRotation(node, path, context, out value);
        if (type == typeof(Color)) return ReadColor(node, kind, path, context, out value);
        if (type == typeof(Rect))
        {
            if (!ReadFloats(node, 4, 4, path, context, out var f)) return false;
            return Ok(new Rect(f[0], f[1], f[2], f[3]), out value);
        }
        if (type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type) || (type.IsInterface && !IsCollection(type)))
            return ReadReference(node, kind, type, path, context, out value);
        if (typeof(Asset).IsAssignableFrom(type)) return ReadAsset(node, kind, type, path, context, out value);
        if (typeof(AuthoredEvent).IsAssignableFrom(type)) return ReadEvent(node, type, path, context, out value);
        if (type.IsArray) return ReadList(node, type.GetElementType()!, path, context, asArray: true, out value);
        if (type.IsGenericType && (type.GetGenericTypeDefinition() == typeof(List<>) || type.GetGenericTypeDefinition() == typeof(IList<>) || type.GetGenericTypeDefinition() == typeof(IReadOnlyList<>)))
            return ReadList(node, type.GetGenericArguments()[0], path, context, asArray: false, out value);
        return ReadData(node, type, path, context, out value);
    }

    private static bool IsCollection(Type type) => typeof(IEnumerable).IsAssignableFrom(type);

    private static bool Ok(object? result, out object? value)
    {
        value = result;
        return true;
    }

    private bool Fail(Context context, string path, string message)
    {
        Error(context, path, message);
        return false;
    }

    private static bool TryNumber(JsonNode node, out double number)
    {
        number = 0;
        return node.GetValueKind() == JsonValueKind.Number && node.AsValue().TryGetValue(out number);
    }

    private bool ReadNumber(JsonNode node, JsonValueKind kind, Type type, string path, Context context, out object? value)
    {
        value = null;
        if (kind != JsonValueKind.Number || !node.AsValue().TryGetValue(out double number)) return Fail(context, path, $"expected a number ({Describe(type)})");
        bool integral = type != typeof(float) && type != typeof(double) && type != typeof(decimal);
        if (integral && Math.Floor(number) != number) return Fail(context, path, $"expected a whole number, not {number.ToString(CultureInfo.InvariantCulture)}");
        try
        {
            value = Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
            return true;
        }
        catch (OverflowException)
        {
            return Fail(context, path, $"{number.ToString(CultureInfo.InvariantCulture)} does not fit a {Describe(type)}");
        }
    }

    private bool ReadEnum(JsonNode node, JsonValueKind kind, Type type, string path, Context context, out object? value)
    {
        value = null;
        if (kind == JsonValueKind.Number && node.AsValue().TryGetValue(out long number))
        {
            if (!IsEnumValue(type, number)) return Fail(context, path, $"{number} is not a value of {type.Name}");
            return Ok(Enum.ToObject(type, number), out value);
        }
        if (kind == JsonValueKind.String)
        {
            string text = node.GetValue<string>();
            foreach (var name in Enum.GetNames(type))
                if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return Ok(Enum.Parse(type, name), out value);
            return Fail(context, path, $"\"{text}\" is not a value of {type.Name}");
        }
        return Fail(context, path, $"expected a name or number of {type.Name}");
    }

    // A number too big for the enum's underlying type is no value of it, not a reason to stop the load.
    private static bool IsEnumValue(Type type, long number)
    {
        try
        {
            return Enum.IsDefined(type, Convert.ChangeType(number, Enum.GetUnderlyingType(type), CultureInfo.InvariantCulture));
        }
        catch (OverflowException)
        {
            return false;
        }
    }

    private bool ReadFloats(JsonNode node, int min, int max, string path, Context context, out float[] values)
    {
        values = [];
        if (node is not JsonArray array || array.Count < min || array.Count > max)
            return Fail(context, path, min == max ? $"expected an array of {min} numbers" : $"expected an array of {min} to {max} numbers");
        values = new float[array.Count];
        for (int i = 0; i < array.Count; i++)
        {
            if (array[i] is null || !TryNumber(array[i]!, out double d)) return Fail(context, $"{path}[{i}]", "expected a number");
            values[i] = (float)d;
        }
        return true;
    }

    private bool ReadVector(JsonNode node, Type type, string path, Context context, out object? value)
    {
        value = null;
        int size = type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4;
        if (!ReadFloats(node, 2, size, path, context, out var f)) return false;
        float At(int i) => i < f.Length ? f[i] : 0f;
        value = size switch
        {
            2 => new Vector2(f[0], f[1]),
            3 => new Vector3(f[0], f[1], At(2)),
            _ => new Vector4(f[0], f[1], At(2), At(3)),
        };
        return true;
    }

    /// <summary>A rotation in degrees: one number turns about z; [x, y, z] are Euler angles.</summary>
    private bool ReadRotation(JsonNode node, string path, Context context, out object? value)
    {
        value = null;
        if (TryNumber(node, out double z)) return Ok(EulerAngles.ToQuaternion(new Vector3(0, 0, (float)z)), out value);
        if (!ReadFloats(node, 3, 3, path, context, out var f)) return false;
        return Ok(EulerAngles.ToQuaternion(new Vector3(f[0], f[1], f[2])), out value);
    }

    private bool ReadColor(JsonNode node, JsonValueKind kind, string path, Context context, out object? value)
    {
        value = null;
        if (kind == JsonValueKind.String)
        {
            string text = node.GetValue<string>();
            return Color.TryParseHex(text, out var c) ? Ok(c, out value) : Fail(context, path, $"\"{text}\" is not a colour like \"#RRGGBBAA\"");
        }
        if (!ReadFloats(node, 3, 4, path, context, out var f)) return false;
        return Ok(new Color(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1f), out value);
    }
}
