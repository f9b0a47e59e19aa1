using System.Text.Json;
using Diorama;

namespace Quomo;

// What the four table templates share: the JSON rows, the key ordering and the messages.
internal static class QMTabReader
{
    // The messages keep their placeholders as they are: their text is what the logs are searched for.
    internal const string TextIsNull = "[ERROR] Failed to init TabManager:{0}, text is null";
    internal const string AlreadyInited = "[ERROR] Failed to init TabManager:{0}, already inited";
    internal const string MultiKey = "[ERROR] Failed to init TabManager:{0}, multi key:{1}, line:{2}";
    internal const string MultiKey2 = "[ERROR] Failed to init TabManager:{0}, multi key1:{1}, key2:{2}, line:{2}";

    private static readonly JsonSerializerOptions s_options = new() { IncludeFields = true };

    /// <summary>
    /// The common frame of a table's Init: refuses missing text and a loaded table with their log lines, then
    /// hands every row with a key to <paramref name="insert"/> in file order until it answers false.
    /// </summary>
    internal static bool Load<TManager, TItem>(string? text, int count, Func<TItem, object?> keyOf, Func<TItem, bool> insert)
        where TItem : class
    {
        if (!CanInit(text, count)) return false;
        var rows = ReadRows<TItem>(text!);
        for (int line = 0; line < rows.Count; line++)
        {
            if (IsNullKey<TManager>(keyOf(rows[line]), line)) continue;
            if (!insert(rows[line])) return false;
        }
        return true;
    }

    /// <summary>The rows of a JSON array in file order; anything else fails with a <see cref="JsonException"/>.</summary>
    internal static List<TItem> ReadRows<TItem>(string text)
        where TItem : class
    {
        var rows = JsonSerializer.Deserialize<List<TItem?>>(text, s_options)
            ?? throw new JsonException("A configuration table must be a JSON array of rows, not null.");
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i] == null) throw new JsonException($"Row {i} of a configuration table is null.");
        }
        return rows!;
    }

    /// <summary>The key type's own ordering, except that text keys order and match ordinally, not by culture.</summary>
    internal static IComparer<TKey> KeyComparer<TKey>() =>
        typeof(TKey) == typeof(string) ? (IComparer<TKey>)StringComparer.Ordinal : Comparer<TKey>.Default;

    /// <summary>Logs a row whose key is missing; such a row cannot be indexed and is left out.</summary>
    private static bool IsNullKey<TManager>(object? key, int line)
    {
        if (key != null) return false;
        Debug.LogError($"[ERROR] Failed to init TabManager:{typeof(TManager).Name}, key is null, line:{line}");
        return true;
    }

    private static bool CanInit(string? text, int count)
    {
        if (text == null)
        {
            Debug.LogError(TextIsNull);
            return false;
        }
        if (count > 0)
        {
            Debug.LogError(AlreadyInited);
            return false;
        }
        return true;
    }
}
