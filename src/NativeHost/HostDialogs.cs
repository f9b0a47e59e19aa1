using System.Globalization;
using Diorama;

namespace NativeHost;

/// <summary>
/// The dialogs the host shows, newest on top, and its own exit confirmation. An answer goes back to the game as
/// a native message to the object "QMDialogManager": "OnSubmit" for the OK button, "OnCancel" for the close
/// button or a tap beside the dialog, with the id as decimal text. Ids count up from 1. Main thread only.
/// </summary>
internal sealed class HostDialogs(NativeMessages messages, App app, Log log)
{
    private readonly List<HostDialog> _open = [];
    private int _nextId = 1;

    /// <summary>The dialogs on the screen, oldest first.</summary>
    public IReadOnlyList<HostDialog> open => _open;

    /// <summary>True while the exit confirmation is on the screen.</summary>
    public bool exitAsked { get; private set; }

    /// <summary>Changes whenever a dialog opens or closes, so the window rebuilds only then.</summary>
    public int version { get; private set; }

    public int Show(string title, string message, string? ok, string? close)
    {
        int id = _nextId++;
        _open.Add(new HostDialog(id, title ?? "", message ?? "", ok, string.IsNullOrEmpty(close) ? null : close));
        version++;
        return id;
    }

    /// <summary>Takes a dialog off the screen without an answer (the game asked for it).</summary>
    public void Dismiss(int id)
    {
        if (Remove(id) is null) log.Warning($"native host: QMDissmissDialog({id.ToString(CultureInfo.InvariantCulture)}) for no open dialog");
    }

    /// <summary>The user's answer: <paramref name="submitted"/> for OK, otherwise close or a tap beside it.</summary>
    public void Answer(int id, bool submitted)
    {
        if (Remove(id) is null) return;
        messages.Send("QMDialogManager", submitted ? "OnSubmit" : "OnCancel", id.ToString(CultureInfo.InvariantCulture));
    }

    public void AskExit()
    {
        if (exitAsked) return;
        exitAsked = true;
        version++;
    }

    /// <summary>The exit confirmation's answer: yes closes the window.</summary>
    public void AnswerExit(bool leave)
    {
        if (!exitAsked) return;
        exitAsked = false;
        version++;
        if (leave)
        {
            log.Info("native host: the player left the game");
            app.Quit();
        }
    }

    private HostDialog? Remove(int id)
    {
        int at = _open.FindIndex(d => d.id == id);
        if (at < 0) return null;
        var dialog = _open[at];
        _open.RemoveAt(at);
        version++;
        return dialog;
    }
}
