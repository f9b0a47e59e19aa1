namespace Quomo;

/// <summary>
/// String-tagged event bus. A target registers at most one handler per tag; <see cref="ExecuteEvent"/> calls
/// every live handler of a tag synchronously, the most recently appended first. Removal only marks an entry:
/// from that moment it is skipped, and <see cref="Update"/> takes it out of the indexes. Until that flush an
/// <see cref="AddEvent"/> of the same (tag, target) revives the entry with its first handler.
/// Main thread only; tags compare ordinally, targets by identity, and neither may be null.
/// </summary>
public class QMEventManager
{
    public static QMEventManager? SP { get; set; }

    private readonly Dictionary<object, List<QMEventEntry>> m_targetMaps;
    private readonly Dictionary<string, List<QMEventEntry>> m_tagMaps;
    private readonly List<QMEventEntry> m_removeList;
    private bool m_isRemoveDirty;
    private List<QMEventEntry>? _runTagList;
    private List<QMEventEntry>? _runTargetList;
    private QMEventEntry? _runEntry;

    // The tag last fired, by reference, and its list. A tag's list never leaves m_tagMaps, so this never goes
    // stale; it spares the string hash when the same literal is fired again.
    private string? _lastTag;
    private List<QMEventEntry>? _lastTagList;

    public QMEventManager()
    {
        m_targetMaps = new Dictionary<object, List<QMEventEntry>>(ReferenceEqualityComparer.Instance);
        m_tagMaps = new Dictionary<string, List<QMEventEntry>>(StringComparer.Ordinal);
        m_removeList = [];
        m_isRemoveDirty = false;
    }

    /// <summary>
    /// Registers <paramref name="handler"/> for (<paramref name="tag"/>, <paramref name="target"/>). If the pair is
    /// already registered nothing changes; if it is pending removal it becomes live again with the handler it was
    /// first registered with. A listener added during a dispatch of its tag is first called by the next one.
    /// </summary>
    public void AddEvent(string tag, QMEventHandler handler, object target)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(target);
        if (!m_targetMaps.TryGetValue(target, out var targetList))
        {
            targetList = [];
            m_targetMaps.Add(target, targetList);
        }
        var entry = _findTagToEntry(targetList, tag);
        if (entry == null)
        {
            targetList.Add(_addListenerMap(tag, handler, target));
        }
        else if (entry.isDirty)
        {
            entry.isDirty = false;
            m_removeList.Remove(entry);
        }
    }

    /// <summary>Marks the (tag, target) registration for removal; it is not called again. Unknown pairs are ignored.</summary>
    public void RemoveEvent(string tag, object target)
    {
        if (!m_targetMaps.TryGetValue(target, out var targetList)) return;
        var entry = _findTagToEntry(targetList, tag);
        if (entry == null || entry.isDirty) return;
        MarkForRemoval(entry);
        m_isRemoveDirty = true;
    }

    /// <summary>Marks every registration of <paramref name="target"/> for removal.</summary>
    public void RemoveAllEvent(object target)
    {
        if (!m_targetMaps.TryGetValue(target, out var targetList)) return;
        if (targetList.Count == 0) return;
        for (int i = targetList.Count - 1; i >= 0; i--)
        {
            var entry = targetList[i];
            if (!entry.isDirty) MarkForRemoval(entry);
        }
        m_isRemoveDirty = true;
    }

    /// <summary>
    /// Calls every live listener of <paramref name="tag"/> with the same <paramref name="args"/>. A listener removed
    /// by an earlier one of this dispatch is skipped; a handler's exception ends the dispatch and propagates.
    /// </summary>
    public void ExecuteEvent(string tag, object[] args)
    {
        List<QMEventEntry>? tagList;
        if (ReferenceEquals(tag, _lastTag))
        {
            tagList = _lastTagList!;
        }
        else
        {
            if (!m_tagMaps.TryGetValue(tag, out tagList)) return;
            _lastTag = tag;
            _lastTagList = tagList;
        }
        for (int i = tagList.Count - 1; i >= 0; i--)
        {
            // Only a flush can shrink the list; a handler that calls Update must not make us read past its end.
            if (i >= tagList.Count) continue;
            var entry = tagList[i];
            if (!entry.isDirty) entry.Execute(args);
        }
    }

    /// <summary>Takes every registration marked for removal out of both indexes; the owner decides when.</summary>
    public void Update()
    {
        if (!m_isRemoveDirty) return;
        for (int i = m_removeList.Count - 1; i >= 0; i--)
        {
            _runEntry = m_removeList[i];
            if (!m_tagMaps.TryGetValue(_runEntry.tag, out _runTagList)) continue;
            if (!m_targetMaps.TryGetValue(_runEntry.target, out _runTargetList)) continue;
            int len = _runTargetList.Count;
            _arrRemoveItem(_runTargetList, _runEntry, len);
            _arrRemoveItem(_runTagList, _runEntry, _runTagList.Count);
            if (len == 1) m_targetMaps.Remove(_runEntry.target);
            _runEntry.Destory();
        }
        m_removeList.Clear();
        m_isRemoveDirty = false;
        _runTagList = null;
        _runTargetList = null;
        _runEntry = null;
    }

    // Views of the indexes for the tests.
    internal IReadOnlyList<QMEventEntry>? TagListOf(string tag) => m_tagMaps.GetValueOrDefault(tag);

    internal IReadOnlyList<QMEventEntry>? TargetListOf(object target) => m_targetMaps.GetValueOrDefault(target);

    internal IReadOnlyList<QMEventEntry> RemoveList => m_removeList;

    internal bool IsRemoveDirty => m_isRemoveDirty;

    private void MarkForRemoval(QMEventEntry entry)
    {
        entry.isDirty = true;
        m_removeList.Add(entry);
    }

    private QMEventEntry _addListenerMap(string tag, QMEventHandler handler, object target)
    {
        if (!m_tagMaps.TryGetValue(tag, out var tagList))
        {
            tagList = [];
            m_tagMaps.Add(tag, tagList);
        }
        var entry = new QMEventEntry();
        entry.Init(tag, target, handler);
        tagList.Add(entry);
        return entry;
    }

    private static QMEventEntry? _findTagToEntry(List<QMEventEntry> arr, string tag)
    {
        for (int i = arr.Count - 1; i >= 0; i--)
        {
            if (string.Equals(arr[i].tag, tag, StringComparison.Ordinal)) return arr[i];
        }
        return null;
    }

    // Unordered removal: the last element fills the hole, so nothing shifts.
    private static void _arrRemoveItem(List<QMEventEntry> arr, QMEventEntry item, int len)
    {
        if (len == 1)
        {
            arr.RemoveAt(0);
            return;
        }
        int index = -1;
        for (int i = 0; i < len; i++)
        {
            if (ReferenceEquals(arr[i], item))
            {
                index = i;
                break;
            }
        }
        if (index < 0) return;
        if (index != len - 1) arr[index] = arr[len - 1];
        arr.RemoveAt(len - 1);
    }
}
