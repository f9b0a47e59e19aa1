/// <summary>
/// The game's record of one native dialog: its texts, the id the native side gave it (-1 until known) and the
/// handler that gets the answer (true: confirmed; false: closed, cancelled or dismissed), at most once.
/// </summary>
public class QMNativeDialog
{
    public int ID;
    public string Title;
    public string Msg;
    public string Close;
    public string? Ok;
    public Action<bool>? Handle;

    public QMNativeDialog(string title, string msg, string? ok, string close, Action<bool>? handle)
    {
        Title = title;
        Msg = msg;
        Ok = ok;
        Close = close;
        Handle = handle;
        ID = -1;
    }

    /// <summary>Gives the answer to the handler, if it has not had one yet.</summary>
    public void onClose(bool b)
    {
        var handle = Handle;
        if (handle is null) return;
        Handle = null;
        handle(b);
    }

    /// <summary>Takes the dialog off the screen once its id is known; nothing before.</summary>
    public void Destroy()
    {
        if (ID != -1) QMDialogManager.SP.DissmissDialog(ID);
    }
}
