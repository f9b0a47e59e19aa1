namespace Quomo;

/// <summary>A configuration table kept as a plain list in file order. Loads once: see <see cref="Init"/>.</summary>
public class CCfgListMgrTemplate<TManager, TItem> : QMSingleton<TManager>, IConfigManager
    where TManager : class, new()
    where TItem : class, ITabItem
{
    protected List<TItem> m_ItemTable = [];

    public virtual IReadOnlyList<TItem> ItemTable => m_ItemTable;

    /// <summary>
    /// Loads the rows of a JSON array. False, with a logged error, when <paramref name="text"/> is null or the
    /// table is already loaded. Malformed JSON throws and leaves the table empty.
    /// </summary>
    public virtual bool Init(string? text) =>
        QMTabReader.Load<TManager, TItem>(text, m_ItemTable.Count, item => item, item =>
        {
            m_ItemTable.Add(item);
            return true;
        });

    /// <summary>The row at <paramref name="index"/>; outside 0 … count − 1 an <see cref="ArgumentOutOfRangeException"/>.</summary>
    public virtual TItem this[int index] => m_ItemTable[index];
}
