using System.Numerics;

namespace Diorama.Flow;

public sealed partial class Flowchart
{
    /// <summary>The variable with that key, or null.</summary>
    public Variable? GetVariable(string key)
    {
        for (int i = 0; i < variables.Count; i++)
            if (variables[i] is { } v && string.Equals(v.key, key, StringComparison.Ordinal)) return v;
        return null;
    }

    /// <summary>The variable with that key when it is a <typeparamref name="T"/>, or null.</summary>
    public T? GetVariable<T>(string key) where T : Variable => GetVariable(key) as T;

    /// <summary>Adds a variable made in code; a key already taken is refused (false, logged).</summary>
    public bool AddVariable(Variable variable)
    {
        ArgumentNullException.ThrowIfNull(variable);
        if (GetVariable(variable.key) is not null)
        {
            game.log.Error($"{Describe()}: a variable \"{variable.key}\" exists already", sceneObject.path);
            return false;
        }
        variables.Add(variable);
        return true;
    }

    public bool GetBooleanVariable(string key) => Get<BooleanVariable, bool>(key);
    public int GetIntegerVariable(string key) => Get<IntegerVariable, int>(key);
    public float GetFloatVariable(string key) => Get<FloatVariable, float>(key);
    public string GetStringVariable(string key) => Get<StringVariable, string>(key) ?? "";
    public Vector3 GetVector3Variable(string key) => Get<Vector3Variable, Vector3>(key);
    public SceneObject? GetSceneObjectVariable(string key) => Get<SceneObjectVariable, SceneObject?>(key);

    /// <summary>Sets the Boolean variable <paramref name="key"/>; false, with a warning and nothing changed, when there is no Boolean of that key.</summary>
    public bool SetBooleanVariable(string key, bool value) => Set<BooleanVariable, bool>(key, value);
    public bool SetIntegerVariable(string key, int value) => Set<IntegerVariable, int>(key, value);
    public bool SetFloatVariable(string key, float value) => Set<FloatVariable, float>(key, value);
    public bool SetStringVariable(string key, string value) => Set<StringVariable, string>(key, value ?? "");
    public bool SetVector3Variable(string key, Vector3 value) => Set<Vector3Variable, Vector3>(key, value);
    public bool SetSceneObjectVariable(string key, SceneObject? value) => Set<SceneObjectVariable, SceneObject?>(key, value);

    private TValue Get<TVariable, TValue>(string key) where TVariable : Variable<TValue>
    {
        if (GetVariable(key) is TVariable v) return v.value;
        Missing(key, typeof(TVariable));
        return default!;
    }

    private bool Set<TVariable, TValue>(string key, TValue value) where TVariable : Variable<TValue>
    {
        if (GetVariable(key) is TVariable v)
        {
            v.value = value;
            return true;
        }
        Missing(key, typeof(TVariable));
        return false;
    }

    private void Missing(string key, Type wanted)
    {
        string kind = wanted.Name[..^"Variable".Length];
        var found = GetVariable(key);
        game.log.Warning(found is null
            ? $"{Describe()}: no {kind} variable \"{key}\""
            : $"{Describe()}: \"{key}\" is {VariableTypeNames.A(found.typeName)} variable, not {VariableTypeNames.A(kind)}", sceneObject.path);
    }
}
