namespace Daylocked.Tests.TestSupport;

/// <summary>
/// A recording stand-in for "com.lorvane.qmnative.dialog.QMDialogManager": each show is written to
/// <see cref="calls"/> with its texts and answered with the next id.
/// </summary>
public sealed class FakeNativeDialogs : Diorama.AndroidClassImplementation
{
    public readonly List<string> calls = [];
    public int nextId = 1;

    public int QMShowDialog(string title, string msg)
    {
        calls.Add($"QMShowDialog [{title}] [{msg}]");
        return nextId++;
    }

    public int QMShowDialogClose(string title, string msg, string close)
    {
        calls.Add($"QMShowDialogClose [{title}] [{msg}] [{close}]");
        return nextId++;
    }

    public int QMShowDialogOK(string title, string msg, string ok, string close)
    {
        calls.Add($"QMShowDialogOK [{title}] [{msg}] [{ok}] [{close}]");
        return nextId++;
    }

    public void QMDissmissDialog(int id) => calls.Add("QMDissmissDialog " + id);
}
