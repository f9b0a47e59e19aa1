namespace Quomo;

/// <summary>
/// A configuration table whose rows are grouped by one key, ordered by key; each group keeps file order.
/// Loads once: see <see cref="Init"/>.
/// </summary>
public class CCfg1GroupMgrTemplate<TManager, TKey1, TItem> : QMSingleton<TManager>, IConfigManager
    where TManager : class, new()
    where TKey1 : notnull
    where TItem : class, ITabItemWith1Key<TKey1>
{
    protected SortedDictionary<TKey1, List<TItem>> m_ItemTable = new(QMTabReader.KeyComparer<TKey1>());

    public virtual IReadOnlyDictionary<TKey1, List<TItem>> ItemTable => m_ItemTable;

    /// <summary>
    /// Loads the rows of a JSON array. False, with a logged error, when <paramref name="text"/> is null or the
    /// table is already loaded. Malformed JSON throws and leaves the table empty.
    /// </summary>
    public virtual bool Init(string? text) =>
        QMTabReader.Load<TManager, TItem>(text, m_ItemTable.Count, item => item.GetKey1(), item =>
        {
            var key = item.GetKey1();
            if (!m_ItemTable.TryGetValue(key, out var group))
            {
                group = [];
                m_ItemTable.Add(key, group);
            }
            group.Add(item);
            return true;
        });

    /// <summary>The rows with <paramref name="key1"/> in file order, or null (not an empty list).</summary>
    public virtual List<TItem>? GetGroup(TKey1 key1) => m_ItemTable.GetValueOrDefault(key1);

    public virtual List<TItem>? this[TKey1 key1] => GetGroup(key1);
}
