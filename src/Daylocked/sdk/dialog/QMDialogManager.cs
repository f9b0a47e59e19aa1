using System.Globalization;
using Diorama;

/// <summary>
/// Modal messages through the native dialog plug-in "com.lorvane.qmnative.dialog.QMDialogManager". Every open
/// dialog is kept by the id the native side gave it until its answer comes: the native side calls
/// <see cref="OnSubmit"/> or <see cref="OnCancel"/> by name on the object "QMDialogManager", with the id as
/// decimal text, through the native message path (on the main thread). Main thread only.
/// </summary>
public class QMDialogManager : Script
{
    public const string DialogClassName = "com.lorvane.qmnative.dialog.QMDialogManager";

    private static QMDialogManager? _instance;
    private readonly Dictionary<int, QMNativeDialog> _delegates = [];

    /// <summary>
    /// The manager; the first read (or the first after it was destroyed, or from another game) makes the object
    /// "QMDialogManager" in the active game and keeps it across scene loads.
    /// </summary>
    public static QMDialogManager SP
    {
        get
        {
            var current = ActiveGame.current;
            if (_instance is { isDestroyed: false } live && (current is null || live.game == current)) return live;
            var game = ActiveGame.current ?? throw new InvalidOperationException("QMDialogManager: no game is running to show dialogs in");
            var holder = new SceneObject(game, "QMDialogManager");
            _instance = holder.AddComponent<QMDialogManager>();
            game.DontDestroyOnLoad(holder);
            return _instance;
        }
    }

    /// <summary>The dialogs waiting for an answer, by id.</summary>
    public IReadOnlyDictionary<int, QMNativeDialog> openDialogs => _delegates;

    /// <summary>A dialog with a title and a message and no labelled button.</summary>
    public QMNativeDialog ShowDialog(string title, string msg, Action<bool>? handle) =>
        Open(new QMNativeDialog(title, msg, null, "", handle), "QMShowDialog", title, msg);

    /// <summary>A dialog with one button labelled <paramref name="close"/>.</summary>
    public QMNativeDialog ShowDialogClose(string title, string msg, string close, Action<bool>? handle) =>
        Open(new QMNativeDialog(title, msg, null, close, handle), "QMShowDialogClose", title, msg, close);

    /// <summary>A dialog with the buttons <paramref name="ok"/> and <paramref name="close"/>.</summary>
    public QMNativeDialog ShowDialogOK(string title, string msg, string ok, string close, Action<bool>? handle) =>
        Open(new QMNativeDialog(title, msg, ok, close, handle), "QMShowDialogOK", title, msg, ok, close);

    /// <summary>Takes the dialog off the screen; an open one answers false. An id not open is warned about, after the native call.</summary>
    public void DissmissDialog(int id)
    {
        using (var dialogs = new AndroidJavaClass(DialogClassName)) dialogs.CallStatic("QMDissmissDialog", id);
        if (_delegates.Remove(id, out var dialog)) dialog.onClose(false);
        else Debug.LogWarning("undefined id:" + id.ToString(CultureInfo.InvariantCulture), this);
    }

    /// <summary>The native side's "confirmed" for the dialog with that id.</summary>
    public void OnSubmit(string idStr) => Answer(idStr, true);

    /// <summary>The native side's "closed or cancelled" for the dialog with that id.</summary>
    public void OnCancel(string idStr) => Answer(idStr, false);

    // Forgets the manager so that a test starts without one.
    internal static void ResetForTests() => _instance = null;

    private QMNativeDialog Open(QMNativeDialog dialog, string method, params object?[] args)
    {
        int id;
        using (var dialogs = new AndroidJavaClass(DialogClassName)) id = dialogs.CallStatic<int>(method, args);
        dialog.ID = id;
        // The native side promises ids that are not open; if one comes twice the newer dialog keeps it.
        if (_delegates.ContainsKey(id)) Debug.LogWarning($"dialog id {id} was already open; the earlier dialog will get no answer", this);
        _delegates[id] = dialog;
        return dialog;
    }

    private void Answer(string idStr, bool submitted)
    {
        if (int.TryParse(idStr, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id) && _delegates.Remove(id, out var dialog))
        {
            dialog.onClose(submitted);
            return;
        }
        Debug.LogWarning("undefined id:" + idStr, this);
    }
}
