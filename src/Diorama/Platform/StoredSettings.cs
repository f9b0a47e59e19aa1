using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Diorama;

/// <summary>
/// The player's key/value settings (integer, float, string), kept in "settings.json" in the data folder.
/// A key holds one kind of value at a time; reading it as another kind gives the default. Changes are written
/// at the end of the frame they were made in (and on <see cref="Save"/>), atomically. A file that cannot be
/// read is moved aside, an error is logged, and the settings start empty.
/// </summary>
public sealed class StoredSettings
{
    private static readonly JsonSerializerOptions s_writeOptions = new() { WriteIndented = true };
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly Log _log;
    private bool _dirty;

    public StoredSettings(string path, Log log)
    {
        _path = path;
        _log = log;
        Load();
    }

    public string filePath => _path;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    /// <summary>Stores a finite value; NaN and infinities cannot be written to the file, so they are refused (logged).</summary>
    public void SetFloat(string key, float value)
    {
        if (float.IsFinite(value)) Set(key, value);
        else _log.Error($"stored setting \"{key}\" not changed: {value.ToString(CultureInfo.InvariantCulture)} is not a number that can be stored");
    }
    public void SetString(string key, string value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>Writes the settings now if anything changed since the last write.</summary>
    public void Save()
    {
        if (!_dirty) return;
        var root = new JsonObject();
        foreach (var (key, value) in _values)
        {
            root[key] = value switch
            {
                int i => new JsonObject { ["int"] = i },
                float f => new JsonObject { ["float"] = f },
                _ => new JsonObject { ["string"] = (string)value },
            };
        }
        try
        {
            AtomicFile.WriteAllText(_path, root.ToJsonString(s_writeOptions));
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"stored settings could not be written to {_path}: {e.Message}");
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        _dirty = true;
    }

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(_path)) as JsonObject ?? throw new FormatException("the top level is not an object");
            foreach (var (key, node) in root)
            {
                if (node is not JsonObject entry || entry.Count != 1) throw new FormatException($"\"{key}\" is not a typed value");
                var (kind, value) = entry.First();
                if (value is null) throw new FormatException($"\"{key}\" has no value");
                _values[key] = kind switch
                {
                    "int" => value.GetValue<int>(),
                    "float" => value.GetValue<float>(),
                    "string" => value.GetValue<string>(),
                    _ => throw new FormatException($"\"{key}\" has an unknown kind \"{kind}\""),
                };
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            string aside = TryMoveAside();
            _log.Error($"stored settings in {_path} could not be read ({e.Message}); moved aside to {aside}, starting with defaults");
        }
    }

    private string TryMoveAside()
    {
        try
        {
            return AtomicFile.MoveAside(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "(could not move: " + e.Message + ")";
        }
    }
}
