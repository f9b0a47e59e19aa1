namespace Diorama;

/// <summary>
/// The object behind a "java.util.HashMap" handle. Keys compare as Java's equals would for strings and boxed
/// numbers; a null key is allowed. <see cref="entries"/> keeps insertion order (a Java map's order is
/// unspecified; this one is stable so that what the native side records is too). Not synchronised, like
/// Java's.
/// </summary>
public sealed class JavaHashMap
{
    private readonly List<KeyValuePair<object?, object?>> _entries;

    public JavaHashMap(int initialCapacity = 16)
    {
        _entries = new List<KeyValuePair<object?, object?>>(initialCapacity);
    }

    /// <summary>The entries in the order their keys were first put.</summary>
    public IReadOnlyList<KeyValuePair<object?, object?>> entries => _entries;

    /// <summary>Maps <paramref name="key"/> to <paramref name="value"/>; returns the value it replaced, or null.</summary>
    public object? put(object? key, object? value)
    {
        int at = IndexOf(key);
        if (at < 0)
        {
            _entries.Add(new(key, value));
            return null;
        }
        var previous = _entries[at].Value;
        _entries[at] = new(key, value);
        return previous;
    }

    public object? get(object? key)
    {
        int at = IndexOf(key);
        return at < 0 ? null : _entries[at].Value;
    }

    public bool containsKey(object? key) => IndexOf(key) >= 0;

    public int size() => _entries.Count;

    private int IndexOf(object? key)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (Equals(_entries[i].Key, key)) return i;
        return -1;
    }
}
