namespace Quomo;

/// <summary>
/// Frame scheduler. Each (handler, target) pair has at most one registration: a per-pass entry, a render
/// registration or a timer. <see cref="Update"/> runs them from the lowest priority to the highest (entries 500,
/// timers 1000, render 5000 by default; equal priorities in no defined order), then flushes what was removed.
/// A registration added during a pass first runs in the next one; one removed or paused during a pass is skipped
/// if not yet visited. Until the flush, re-adding a removed pair revives it. Main thread only; targets compare by
/// identity and may not be null.
/// </summary>
public class QMSchedule
{
    public static QMSchedule? SP { get; set; }

    private static readonly Comparison<QMBasicSchedule> s_compare = compare;

    private readonly Dictionary<object, List<QMBasicSchedule>> m_Alls;
    private readonly List<QMBasicSchedule> m_lists;
    private readonly List<QMBasicSchedule> m_removeLists;
    private bool m_isSort;
    private int m_isRemoveDirty;
    private int m_runLen;
    private QMBasicSchedule? m_runSchedule;
    private List<QMBasicSchedule>? m_runLists;

    public QMSchedule()
    {
        m_Alls = new Dictionary<object, List<QMBasicSchedule>>(ReferenceEqualityComparer.Instance);
        m_lists = [];
        m_removeLists = [];
    }

    public void AddScheduleTimer(QMLoopHandler handler, object target, float interval, float delay, int repeat, int priority, bool pasued) =>
        addSchedule(handler, target, interval, delay, repeat, priority, pasued, QMScheduleType.TIMER);

    public void AddScheduleTimer(QMLoopHandler handler, object target, float interval, int priority, bool pasued) =>
        addSchedule(handler, target, interval, 0, -1, priority, pasued, QMScheduleType.TIMER);

    public void AddScheduleTimer(QMLoopHandler handler, object target, float interval, bool pasued) =>
        addSchedule(handler, target, interval, 0, -1, 1000, pasued, QMScheduleType.TIMER);

    public void AddScheduleEntry(QMLoopHandler handler, object target, int priority, bool pasued) =>
        addSchedule(handler, target, 0, 0, -1, priority, pasued, QMScheduleType.SCHEDULE);

    public void AddScheduleEntry(QMLoopHandler handler, object target, bool pasued) =>
        addSchedule(handler, target, 0, 0, -1, 500, pasued, QMScheduleType.SCHEDULE);

    public void AddScheduleRender(QMLoopHandler handler, object target, bool pasued) =>
        addSchedule(handler, target, 0, 0, -1, 0, pasued, QMScheduleType.RENDER);

    public void PauseShcedule(QMLoopHandler handler, object target) => SetPaused(handler, target, true);

    public void ResumeShcedule(QMLoopHandler handler, object target) => SetPaused(handler, target, false);

    /// <summary>Marks the registration for removal: it does not run again and is gone after the next pass.</summary>
    public void RemoveSchedule(QMLoopHandler handler, object target)
    {
        var item = Find(handler, target);
        if (item == null || item.isDirty) return;
        MarkForRemoval(item);
    }

    /// <summary>Marks every registration of <paramref name="target"/> for removal.</summary>
    public void RemoveAllSchedule(object target)
    {
        if (!m_Alls.TryGetValue(target, out var list)) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].isDirty) MarkForRemoval(list[i]);
        }
    }

    /// <summary>
    /// One pass over every active registration with <paramref name="dlt"/> seconds, then the flush. A handler's
    /// exception ends the pass; the rest of it and the flush happen at the next call.
    /// </summary>
    public void Update(float dlt)
    {
        if (m_isSort)
        {
            m_isSort = false;
            m_lists.Sort(s_compare);
        }

        for (m_runLen = m_lists.Count - 1; m_runLen >= 0; m_runLen--)
        {
            m_runSchedule = m_lists[m_runLen];
            if (!m_runSchedule.pasued && !m_runSchedule.isDirty) m_runSchedule.Update(dlt);
        }

        if (m_isRemoveDirty >= 1) Flush();
    }

    private void Flush()
    {
        for (int i = m_removeLists.Count - 1; i >= 0; i--)
        {
            var item = m_removeLists[i];
            if (item.target == null || !m_Alls.TryGetValue(item.target, out m_runLists)) continue;
            m_runLists.Remove(item);
            m_lists.Remove(item);
            if (m_runLists.Count == 0) m_Alls.Remove(item.target);
            item.Destroy();
        }
        m_removeLists.Clear();
        m_isRemoveDirty = 0;
        m_runSchedule = null;
        m_runLists = null;
    }

    // Views of the registries for the tests.
    internal IReadOnlyList<QMBasicSchedule> Registrations => m_lists;

    internal IReadOnlyList<QMBasicSchedule>? TargetListOf(object target) => m_Alls.GetValueOrDefault(target);

    internal int RemoveDirtyCount => m_isRemoveDirty;

    private void SetPaused(QMLoopHandler handler, object target, bool paused)
    {
        var item = Find(handler, target);
        if (item != null && !item.isDirty) item.pasued = paused;
    }

    private QMBasicSchedule? Find(QMLoopHandler handler, object target)
    {
        if (!m_Alls.TryGetValue(target, out var list)) return null;
        int index = findSchedule(list, handler);
        return index < 0 ? null : list[index];
    }

    private void MarkForRemoval(QMBasicSchedule item)
    {
        m_removeLists.Add(item);
        item.isDirty = true;
        m_isRemoveDirty++;
    }

    private void addSchedule(QMLoopHandler handler, object target, float interval, float delay, int repeat, int priority, bool pasued, QMScheduleType type)
    {
        ArgumentNullException.ThrowIfNull(handler);
        ArgumentNullException.ThrowIfNull(target);
        m_Alls.TryGetValue(target, out var list);
        if (list != null)
        {
            int index = findSchedule(list, handler);
            if (index >= 0)
            {
                UpdateExisting(list, index, interval, delay, repeat, priority, pasued, type);
                return;
            }
        }

        QMBasicSchedule item;
        switch (type)
        {
            case QMScheduleType.SCHEDULE:
                item = new QMScheduleEntry(handler, target, priority, pasued);
                break;
            case QMScheduleType.TIMER:
                item = new QMScheduleTimer(handler, target, pasued, interval, delay, repeat, priority) { owner = this };
                break;
            case QMScheduleType.RENDER:
                item = new QMScheduleRender(handler, target, pasued);
                break;
            default:
                return;
        }
        if (list == null)
        {
            list = [];
            m_Alls.Add(target, list);
        }
        list.Add(item);
        m_lists.Add(item);
        m_isSort = true;
    }

    private void UpdateExisting(List<QMBasicSchedule> list, int index, float interval, float delay, int repeat, int priority, bool pasued, QMScheduleType type)
    {
        var item = list[index];
        if (item.isDirty)
        {
            item.isDirty = false;
            m_removeLists.Remove(item);
            m_isRemoveDirty--;
        }
        switch (type)
        {
            case QMScheduleType.SCHEDULE:
            case QMScheduleType.RENDER:
                item.pasued = pasued;
                break;
            case QMScheduleType.TIMER when item is QMScheduleTimer timer:
                if (priority != timer.priority) m_isSort = true;
                timer.ResetTimer(pasued, interval, delay, repeat, priority);
                break;
            case QMScheduleType.TIMER:
                // Asked for a timer over an entry or render registration: the timer replaces it in place, so the
                // pair still has one registration and a running pass neither revisits nor skips anything.
                var replacement = new QMScheduleTimer(item.loopHandler!, item.target!, pasued, interval, delay, repeat, priority) { owner = this };
                list[index] = replacement;
                m_lists[m_lists.IndexOf(item)] = replacement;
                item.Destroy();
                m_isSort = true;
                break;
        }
    }

    private static int findSchedule(List<QMBasicSchedule> list, QMLoopHandler handler)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (handler.Equals(list[i].loopHandler)) return i;
        }
        return -1;
    }

    // Descending priority: the pass walks the list from its end, so the lowest priority runs first.
    private static int compare(QMBasicSchedule a1, QMBasicSchedule a2)
    {
        if (a1.priority > a2.priority) return -1;
        if (a1.priority < a2.priority) return 1;
        return 0;
    }
}
