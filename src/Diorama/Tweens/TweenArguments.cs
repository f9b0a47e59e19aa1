using System.Collections;
using System.Numerics;

namespace Diorama;

/// <summary>
/// Reads a table of named tween arguments into a record. Names are compared without regard to letter case. A
/// value of the wrong kind is logged as an error and left out (the default holds), an unknown name is logged as
/// a warning; the tween runs either way, so whoever waits for its completion is not left hanging.
/// </summary>
internal static class TweenArguments
{
    public static void Read(TweenRecord record, IDictionary args, Log log)
    {
        foreach (DictionaryEntry entry in args)
        {
            if (entry.Key is not string key)
            {
                log.Error($"{Where(record)}: argument names are text, not {Describe(entry.Key)}; ignored", record.target.transform.contextPath);
                continue;
            }
            if (!ReadOne(record, key.ToLowerInvariant(), entry.Value, out string? wanted))
                log.Error($"{Where(record)}: \"{key}\" wants {wanted}, not {Describe(entry.Value)}; ignored", record.target.transform.contextPath);
            else if (wanted == Unknown)
                log.Warning($"{Where(record)}: unknown argument \"{key}\"; ignored", record.target.transform.contextPath);
        }
    }

    private const string Unknown = "?";

    /// <summary>False with what was wanted when the value does not fit; <see cref="Unknown"/> for a name no tween knows.</summary>
    private static bool ReadOne(TweenRecord r, string key, object? value, out string? wanted)
    {
        wanted = null;
        switch (key)
        {
            case "name":
                wanted = "a text";
                if (value is not (string or null)) return false;
                r.name = (string?)value;
                return true;
            case "time": return ReadNumber(value, ref r.time, 0f, out wanted);
            case "delay": return ReadNumber(value, ref r.delay, 0f, out wanted);
            case "speed": return ReadNumber(value, ref r.speed, float.Epsilon, out wanted);
            case "easetype": return ReadEnum(value, ref r.ease, "an ease name such as \"easeOutExpo\"", out wanted);
            case "looptype": return ReadEnum(value, ref r.loop, "\"none\", \"loop\" or \"pingPong\"", out wanted);
            case "space": return ReadEnum(value, ref r.space, "\"world\" or \"self\"", out wanted);
            case "islocal": return ReadBool(value, ref r.isLocal, out wanted);
            case "ignoretimescale": return ReadBool(value, ref r.ignoreTimeScale, out wanted);
            case "includechildren": return ReadBool(value, ref r.includeChildren, out wanted);
            case "movetopath": return ReadBool(value, ref r.moveToPath, out wanted);
            case "path":
                wanted = "a list of points";
                return ReadPath(r, value);
            case "position" or "rotation" or "scale" or "color" or "amount":
                wanted = WantedValue(r);
                return !IsValueKey(r, key) || ReadValue(r, value);
            case "x" or "y" or "z" or "r" or "g" or "b" or "a":
                wanted = "a number";
                bool colour = key is "r" or "g" or "b" or "a";
                if (colour != (r.family == TweenFamily.Color)) return true;
                if (!TryFloat(value, out float f)) return false;
                int axis = key switch { "x" or "r" => 0, "y" or "g" => 1, "z" or "b" => 2, _ => 3 };
                Set(ref r.given, axis, f);
                r.givenMask |= 1 << axis;
                return true;
            case "namedcolorvalue":
                // Our drawables carry one colour each; the name of the colour to change has nothing to choose.
                return true;
            case "oncomplete": return ReadMethod(ref r.onComplete, value, out wanted);
            case "onstart": return ReadMethod(ref r.onStart, value, out wanted);
            case "onupdate": return ReadMethod(ref r.onUpdate, value, out wanted);
            case "oncompletetarget": return ReadReceiver(ref r.onComplete, value, out wanted);
            case "onstarttarget": return ReadReceiver(ref r.onStart, value, out wanted);
            case "onupdatetarget": return ReadReceiver(ref r.onUpdate, value, out wanted);
            case "oncompleteparams":
                r.onComplete.argument = value;
                return true;
            case "onstartparams":
                r.onStart.argument = value;
                return true;
            case "onupdateparams":
                r.onUpdate.argument = value;
                return true;
            default:
                wanted = Unknown;
                return true;
        }
    }

    /// <summary>Add and by take "amount"; to and from take the family's own word.</summary>
    private static bool IsValueKey(TweenRecord r, string key) => r.mode is TweenMode.Add or TweenMode.By
        ? key == "amount"
        : key == r.family switch
        {
            TweenFamily.Move => "position",
            TweenFamily.Rotate => "rotation",
            TweenFamily.Scale => "scale",
            _ => "color",
        };

    private static string WantedValue(TweenRecord r) => r.family switch
    {
        TweenFamily.Color => "a colour",
        TweenFamily.Scale when r.mode is TweenMode.To or TweenMode.From => "a vector, a number or an object",
        TweenFamily.Rotate when r.mode is TweenMode.To or TweenMode.From => "a vector of angles, a rotation or an object",
        _ when r.mode is TweenMode.To or TweenMode.From => "a vector or an object",
        _ => "a vector",
    };

    private static bool ReadValue(TweenRecord r, object? value)
    {
        bool whole = r.mode is TweenMode.To or TweenMode.From;
        switch (value)
        {
            case Color c when r.family == TweenFamily.Color:
                r.given = new Vector4(c.r, c.g, c.b, c.a);
                r.givenMask = 15;
                return true;
            case Vector3 v when r.family != TweenFamily.Color:
                r.given = new Vector4(v, 0f);
                r.givenMask |= 7;
                return true;
            case Vector2 v when r.family != TweenFamily.Color:
                r.given = new Vector4(v.X, v.Y, r.given.Z, 0f);
                r.givenMask |= 3;
                return true;
            case Quaternion q when r.family == TweenFamily.Rotate && whole:
                r.givenRotation = q;
                return true;
            case Transform t when whole && r.family != TweenFamily.Color:
                r.givenTransform = t;
                return true;
            case SceneObject o when whole && r.family != TweenFamily.Color:
                r.givenTransform = o.transform;
                return true;
            case Component c when whole && r.family != TweenFamily.Color:
                r.givenTransform = c.transform;
                return true;
        }
        if (r.family == TweenFamily.Scale && TryFloat(value, out float uniform))
        {
            r.given = new Vector4(uniform, uniform, uniform, 0f);
            r.givenMask |= 7;
            return true;
        }
        return false;
    }

    private static bool ReadPath(TweenRecord r, object? value)
    {
        r.pathPoints.Clear();
        if (value is null) return true;
        if (value is not IEnumerable<Vector3> points) return false;
        if (r.family != TweenFamily.Move || r.mode != TweenMode.To) return true;
        foreach (var p in points) r.pathPoints.Add(p);
        r.usePath = r.pathPoints.Count > 0;
        return true;
    }

    private static bool ReadNumber(object? value, ref float field, float least, out string wanted)
    {
        wanted = least > 0f ? "a number above 0" : "a number of seconds, 0 or more";
        if (!TryFloat(value, out float f) || f < least) return false;
        field = f;
        return true;
    }

    private static bool ReadBool(object? value, ref bool field, out string wanted)
    {
        wanted = "true or false";
        if (value is not bool b) return false;
        field = b;
        return true;
    }

    private static bool ReadEnum<TEnum>(object? value, ref TEnum field, string what, out string wanted) where TEnum : struct, Enum
    {
        wanted = what;
        if (!TryEnum(value, out TEnum e)) return false;
        field = e;
        return true;
    }

    private static bool ReadMethod(ref TweenMessage message, object? value, out string wanted)
    {
        wanted = "a method name";
        if (value is not (string or null)) return false;
        message.method = (string?)value;
        return true;
    }

    private static bool ReadReceiver(ref TweenMessage message, object? value, out string wanted)
    {
        wanted = "an object";
        switch (value)
        {
            case null: message.receiver = null; return true;
            case SceneObject o: message.receiver = o; return true;
            case Component c: message.receiver = c.sceneObject; return true;
            default: return false;
        }
    }

    private static bool TryFloat(object? value, out float result)
    {
        switch (value)
        {
            case float f: result = f; break;
            case double d: result = (float)d; break;
            case int i: result = i; break;
            case long l: result = l; break;
            case short s: result = s; break;
            case byte b: result = b; break;
            case decimal m: result = (float)m; break;
            default: result = 0f; return false;
        }
        return float.IsFinite(result);
    }

    private static bool TryEnum<TEnum>(object? value, out TEnum result) where TEnum : struct, Enum
    {
        result = default;
        switch (value)
        {
            case TEnum e:
                result = e;
                return true;
            case Enum other:
                // Another enum with the same names (a command's own ease kind, say).
                return TryName(other.ToString(), out result);
            case string s:
                return TryName(s, out result);
            case int or long or short or byte:
                var number = Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
                result = (TEnum)Enum.ToObject(typeof(TEnum), number);
                return Enum.IsDefined(result);
            default:
                return false;
        }
    }

    private static bool TryName<TEnum>(string text, out TEnum result) where TEnum : struct, Enum
    {
        foreach (var candidate in Enum.GetValues<TEnum>())
        {
            if (string.Equals(candidate.ToString(), text, StringComparison.OrdinalIgnoreCase))
            {
                result = candidate;
                return true;
            }
        }
        result = default;
        return false;
    }

    private static void Set(ref Vector4 v, int axis, float value)
    {
        switch (axis)
        {
            case 0: v.X = value; break;
            case 1: v.Y = value; break;
            case 2: v.Z = value; break;
            default: v.W = value; break;
        }
    }

    private static string Where(TweenRecord r) => $"tween on \"{r.target.path}\"";

    private static string Describe(object? value) => value switch
    {
        null => "nothing",
        string s => $"\"{s}\"",
        _ => $"{value} ({value.GetType().Name})",
    };
}
