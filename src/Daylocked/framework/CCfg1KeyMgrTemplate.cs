using Diorama;

namespace Quomo;

/// <summary>
/// A configuration table indexed by one unique key, ordered by key. The first row with a key wins; later rows
/// with the same key are logged and left out. Loads once: see <see cref="Init"/>.
/// </summary>
public class CCfg1KeyMgrTemplate<TManager, TKey, TItem> : QMSingleton<TManager>, IConfigManager
    where TManager : class, new()
    where TKey : notnull
    where TItem : class, ITabItemWith1Key<TKey>
{
    protected SortedDictionary<TKey, TItem> m_ItemTable = new(QMTabReader.KeyComparer<TKey>());

    public virtual IReadOnlyDictionary<TKey, TItem> ItemTable => m_ItemTable;

    /// <summary>
    /// Loads the rows of a JSON array. False, with a logged error, when <paramref name="text"/> is null or the
    /// table is already loaded. Malformed JSON throws and leaves the table empty.
    /// </summary>
    public virtual bool Init(string? text) =>
        QMTabReader.Load<TManager, TItem>(text, m_ItemTable.Count, item => item.GetKey1(), item =>
        {
            if (!m_ItemTable.TryAdd(item.GetKey1(), item)) Debug.LogError(QMTabReader.MultiKey);
            return true;
        });

    /// <summary>The row with <paramref name="key"/>, or null.</summary>
    public virtual TItem? GetConfig(TKey key) => m_ItemTable.GetValueOrDefault(key);

    public virtual bool Has(TKey key) => m_ItemTable.ContainsKey(key);

    public virtual TItem? this[TKey key] => GetConfig(key);
}
