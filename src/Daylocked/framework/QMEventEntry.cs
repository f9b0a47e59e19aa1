namespace Quomo;

/// <summary>
/// One registration of the event bus: (tag, target) with its handler. While <see cref="isDirty"/> is true the
/// entry is pending removal and dispatch skips it; once flushed, <see cref="func"/> is null and the entry is
/// never used again.
/// </summary>
public class QMEventEntry
{
    public string tag = "";
    public object target = null!;
    public QMEventHandler? func;
    public bool isDirty;

    public QMEventEntry()
    {
        isDirty = false;
    }

    public void Init(string Tag, object Target, QMEventHandler Handler)
    {
        tag = Tag;
        target = Target;
        func = Handler;
    }

    public void Destory()
    {
        func = null;
        isDirty = false;
    }

    public void Execute(object[] args) => func?.Invoke(tag, args);
}
