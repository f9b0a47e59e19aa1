using System.Text.Json.Nodes;

namespace Diorama;

/// <summary>
/// What an <see cref="IDocumentReadable"/> may use while it reads itself: the binder's own reading of nested
/// values (numbers, vectors, references, assets, nested data, all with the usual rules and messages) and error
/// reports that name the file and the JSON path. Valid only during the call it was passed to.
/// </summary>
public sealed class DocumentReader
{
    private readonly Func<JsonNode?, Type, string, (bool ok, object? value)> _read;
    private readonly Action<string, string> _error;

    internal DocumentReader(string path, Func<JsonNode?, Type, string, (bool, object?)> read, Action<string, string> error)
    {
        this.path = path;
        _read = read;
        _error = error;
    }

    /// <summary>The JSON path of the value being read, as error messages show it.</summary>
    public string path { get; }

    /// <summary>Reads <paramref name="node"/> as <paramref name="type"/>; errors are reported at <c>path.key</c> (or at <c>path</c> without a key).</summary>
    public bool TryRead(JsonNode? node, Type type, string? key, out object? value)
    {
        ArgumentNullException.ThrowIfNull(type);
        (bool ok, value) = _read(node, type, key is null ? path : path + "." + key);
        return ok;
    }

    public bool TryRead<T>(JsonNode? node, string? key, out T? value)
    {
        bool ok = TryRead(node, typeof(T), key, out var read);
        value = ok && read is T t ? t : default;
        return ok;
    }

    /// <summary>Records an error at this value's path; returns false, for <c>return reader.Fail(...)</c>.</summary>
    public bool Fail(string message)
    {
        _error(path, message);
        return false;
    }
}
