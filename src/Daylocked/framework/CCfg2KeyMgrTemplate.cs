using Diorama;

namespace Quomo;

/// <summary>
/// A configuration table indexed by two keys, each level ordered by key. A repeated pair stops the loading.
/// Loads once: see <see cref="Init"/>.
/// </summary>
public class CCfg2KeyMgrTemplate<TManager, TKey1, TKey2, TItem> : QMSingleton<TManager>, IConfigManager
    where TManager : class, new()
    where TKey1 : notnull
    where TKey2 : notnull
    where TItem : class, ITabItemWith2Key<TKey1, TKey2>
{
    protected SortedDictionary<TKey1, SortedDictionary<TKey2, TItem>> m_ItemTable = new(QMTabReader.KeyComparer<TKey1>());

    public virtual IReadOnlyDictionary<TKey1, SortedDictionary<TKey2, TItem>> ItemTable => m_ItemTable;

    /// <summary>
    /// Loads the rows of a JSON array. False, with a logged error, when <paramref name="text"/> is null, the table
    /// is already loaded, or a (key1, key2) pair repeats: then the rows before it stay loaded. Malformed JSON
    /// throws and leaves the table empty.
    /// </summary>
    public virtual bool Init(string? text) =>
        QMTabReader.Load<TManager, TItem>(text, m_ItemTable.Count, item => item.GetKey1() is null ? null : item.GetKey2(), item =>
        {
            var key1 = item.GetKey1();
            var key2 = item.GetKey2();
            if (!m_ItemTable.TryGetValue(key1, out var group))
            {
                group = new SortedDictionary<TKey2, TItem>(QMTabReader.KeyComparer<TKey2>());
                m_ItemTable.Add(key1, group);
            }
            else if (group.ContainsKey(key2))
            {
                Debug.LogError(QMTabReader.MultiKey2);
                return false;
            }
            group.Add(key2, item);
            return true;
        });

    /// <summary>The row with both keys, or null.</summary>
    public virtual TItem? GetConfig(TKey1 key1, TKey2 key2) =>
        m_ItemTable.TryGetValue(key1, out var group) ? group.GetValueOrDefault(key2) : null;

    /// <summary>The rows with <paramref name="key1"/> by their second key, or null.</summary>
    public virtual SortedDictionary<TKey2, TItem>? GetGroup(TKey1 key1) => m_ItemTable.GetValueOrDefault(key1);

    public virtual bool Has(TKey1 key1, TKey2 key2) => m_ItemTable.TryGetValue(key1, out var group) && group.ContainsKey(key2);

    public virtual SortedDictionary<TKey2, TItem>? this[TKey1 key1] => GetGroup(key1);

    public virtual TItem? this[TKey1 key1, TKey2 key2] => GetConfig(key1, key2);
}
