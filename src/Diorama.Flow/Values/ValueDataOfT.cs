using System.Text.Json.Nodes;

namespace Diorama.Flow;

/// <summary>
/// A command's setting that is either a constant or a flowchart variable of the same type, read when used. In a
/// document the constant is written as the type's usual value (<c>3.5</c>, <c>true</c>, <c>"@Door"</c>) and a
/// variable as <c>{"var": "Speed"}</c>, optionally from another flowchart of the document with
/// <c>"flowchart": "@Path"</c>. Until it is bound, or when its variable is missing, a variable holder reads as the
/// type's default and writes nowhere.
/// </summary>
public abstract class ValueData<T> : IDocumentReadable, IVariableHolder
{
    [Authored] private T _constant;
    [Authored] private string? _key;
    [Authored] private Flowchart? _flowchart;
    private Variable<T>? _variable;

    protected ValueData() => _constant = default!;

    protected ValueData(T constant) => _constant = constant;

    /// <summary>The variable's value when the holder names one, else the constant. Setting writes to the same place.</summary>
    public T value
    {
        get => _key is null ? _constant : _variable is not null ? _variable.value : default!;
        set
        {
            if (_key is null) _constant = value;
            else if (_variable is not null) _variable.value = value;
        }
    }

    public bool isVariable => _key is not null;

    public string? variableKey => _key;

    /// <summary>The bound variable, or null (a constant, or not bound yet).</summary>
    public Variable<T>? variable => _variable;

    /// <summary>Makes the holder name a variable (bound at once when <paramref name="flowchart"/> is given).</summary>
    public void UseVariable(string key, Flowchart? flowchart = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        _key = key;
        _flowchart = flowchart;
        _variable = null;
        if (flowchart is not null) Bind(flowchart);
    }

    public string? Bind(Flowchart owner)
    {
        if (_key is null) return null;
        var source = _flowchart ?? owner;
        var found = source.GetVariable(_key);
        _variable = found as Variable<T>;
        if (found is null) return $"no variable \"{_key}\" in flowchart {source.name}";
        return _variable is null ? $"variable \"{_key}\" is {VariableTypeNames.A(found.typeName)}, not {VariableTypeNames.A(VariableTypeNames.Of(typeof(T)))}" : null;
    }

    public bool ReadDocument(JsonNode node, DocumentReader reader)
    {
        if (node is JsonObject obj && obj.ContainsKey("var"))
        {
            foreach (var (k, _) in obj)
                if (k is not ("var" or "flowchart")) return reader.Fail($"unknown key \"{k}\" (a variable reads {{\"var\": \"Key\"}})");
            if (!reader.TryRead<string>(obj["var"], "var", out var key) || string.IsNullOrEmpty(key))
                return reader.Fail("a variable reference needs \"var\": the variable's key");
            _key = key;
            if (obj["flowchart"] is { } other)
            {
                if (!reader.TryRead<Flowchart>(other, "flowchart", out var flowchart)) return false;
                _flowchart = flowchart;
            }
            return true;
        }
        if (!reader.TryRead(node, typeof(T), null, out var constant)) return false;
        _constant = (T)constant!;
        return true;
    }

    /// <summary>The constant as text, or the variable's key in braces: what summaries show.</summary>
    public override string ToString() => _key is not null ? "{" + _key + "}" : Format(_constant);

    protected virtual string Format(T constant) => constant?.ToString() ?? "none";
}
