using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Diorama.Flow;

/// <summary>
/// A value whose type follows the variable it is used with (the operand of set-variable and of conditions). In a
/// document: <c>true</c>, <c>3</c>, <c>2.5</c>, <c>"text"</c>, <c>[1, 2, 0]</c>, <c>"@Path/To/Object"</c> (a text
/// starting with "@" is always an object reference), or <c>{"var": "Key"}</c> for another variable (optionally
/// <c>"flowchart": "@..."</c>). A number reads as an integer only when it is whole; an integer variable reads as
/// a float where a float is wanted; every other mismatch is refused with a reason.
/// </summary>
public sealed class AnyData : IDocumentReadable, IVariableHolder
{
    [Authored] private AnyKind _kind;
    [Authored] private bool _boolean;
    [Authored] private double _number;
    [Authored] private string? _text;
    [Authored] private Vector3 _vector;
    [Authored] private SceneObject? _object;
    [Authored] private string? _key;
    [Authored] private Flowchart? _flowchart;
    private Variable? _variable;

    public AnyKind kind => _kind;

    public bool isEmpty => _kind == AnyKind.Empty;

    public bool isVariable => _kind == AnyKind.Variable;

    public string? variableKey => _key;

    /// <summary>The bound variable of a variable reference, or null.</summary>
    public Variable? variable => _variable;

    public static AnyData Of(bool value) => new() { _kind = AnyKind.Boolean, _boolean = value };
    public static AnyData Of(double value) => new() { _kind = AnyKind.Number, _number = value };
    public static AnyData Of(string value) => new() { _kind = AnyKind.String, _text = value };
    public static AnyData Of(Vector3 value) => new() { _kind = AnyKind.Vector3, _vector = value };
    public static AnyData Of(SceneObject? value) => value is null ? new AnyData() : new() { _kind = AnyKind.SceneObject, _object = value };

    /// <summary>A reference to the variable <paramref name="key"/> of the owner's flowchart, or of <paramref name="flowchart"/>.</summary>
    public static AnyData OfVariable(string key, Flowchart? flowchart = null) => new() { _kind = AnyKind.Variable, _key = key, _flowchart = flowchart };

    public string? Bind(Flowchart owner)
    {
        if (_kind != AnyKind.Variable) return null;
        var source = _flowchart ?? owner;
        _variable = source.GetVariable(_key!);
        return _variable is null ? $"no variable \"{_key}\" in flowchart {source.name}" : null;
    }

    /// <summary>
    /// The value as <typeparamref name="T"/> (bool, int, float, string, Vector3 or SceneObject); false with a
    /// reason when it is not one. Reading allocates nothing.
    /// </summary>
    public bool TryGet<T>(out T value, out string? problem)
    {
        value = default!;
        problem = null;
        var wanted = typeof(T);
        if (_kind == AnyKind.Variable)
        {
            if (_variable is Variable<T> same)
            {
                value = same.value;
                return true;
            }
            if (wanted == typeof(float) && _variable is IntegerVariable whole) return Give((float)whole.value, out value);
            problem = _variable is null
                ? $"variable \"{_key}\" is not bound"
                : $"variable \"{_key}\" is {VariableTypeNames.A(_variable.typeName)}, not {VariableTypeNames.A(VariableTypeNames.Of(wanted))}";
            return false;
        }
        switch (_kind)
        {
            case AnyKind.Boolean when wanted == typeof(bool): return Give(_boolean, out value);
            case AnyKind.Number when wanted == typeof(float): return Give((float)_number, out value);
            case AnyKind.Number when wanted == typeof(int):
                if (Math.Floor(_number) == _number && _number is >= int.MinValue and <= int.MaxValue) return Give((int)_number, out value);
                problem = $"{Format()} is not a whole number";
                return false;
            case AnyKind.String when wanted == typeof(string): value = (T)(object)(_text ?? ""); return true;
            case AnyKind.Vector3 when wanted == typeof(Vector3): return Give(_vector, out value);
            case AnyKind.SceneObject when wanted == typeof(SceneObject): value = (T)(object)_object!; return true;
            case AnyKind.Empty:
                problem = "no value given";
                return false;
            default:
                problem = $"{Format()} is not {VariableTypeNames.A(VariableTypeNames.Of(wanted))}";
                return false;
        }
    }

    // T is known to be TValue here; the reinterpretation spares a box.
    private static bool Give<TValue, T>(TValue found, out T value)
    {
        value = Unsafe.As<TValue, T>(ref found);
        return true;
    }

    public bool ReadDocument(JsonNode node, DocumentReader reader)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (k, _) in obj)
                    if (k is not ("var" or "flowchart")) return reader.Fail($"unknown key \"{k}\" (a variable reads {{\"var\": \"Key\"}})");
                if (!reader.TryRead<string>(obj["var"], "var", out var key) || string.IsNullOrEmpty(key))
                    return reader.Fail("a variable reference needs \"var\": the variable's key");
                _kind = AnyKind.Variable;
                _key = key;
                if (obj["flowchart"] is { } other)
                {
                    if (!reader.TryRead<Flowchart>(other, "flowchart", out var flowchart)) return false;
                    _flowchart = flowchart;
                }
                return true;
            case JsonArray:
                if (!reader.TryRead<Vector3>(node, null, out var vector)) return false;
                _kind = AnyKind.Vector3;
                _vector = vector;
                return true;
        }
        switch (node.GetValueKind())
        {
            case JsonValueKind.True or JsonValueKind.False:
                _kind = AnyKind.Boolean;
                _boolean = node.GetValue<bool>();
                return true;
            case JsonValueKind.Number:
                _kind = AnyKind.Number;
                _number = node.GetValue<double>();
                return true;
            case JsonValueKind.String:
                string text = node.GetValue<string>();
                if (!text.StartsWith('@'))
                {
                    _kind = AnyKind.String;
                    _text = text;
                    return true;
                }
                if (!reader.TryRead<SceneObject>(node, null, out var target)) return false;
                _kind = AnyKind.SceneObject;
                _object = target;
                return true;
            default:
                return reader.Fail("expected true/false, a number, a text, a vector, \"@Object\" or {\"var\": \"Key\"}");
        }
    }

    /// <summary>The value as a summary shows it; a variable as its key in braces.</summary>
    public string Format() => _kind switch
    {
        AnyKind.Empty => "(nothing)",
        AnyKind.Boolean => _boolean ? "true" : "false",
        AnyKind.Number => _number.ToString(CultureInfo.InvariantCulture),
        AnyKind.String => "\"" + _text + "\"",
        AnyKind.Vector3 => string.Create(CultureInfo.InvariantCulture, $"({_vector.X}, {_vector.Y}, {_vector.Z})"),
        AnyKind.SceneObject => _object?.name ?? "none",
        _ => "{" + _key + "}",
    };

    public override string ToString() => Format();
}
