using Diorama;

namespace NativeHost;

/// <summary>"com.lorvane.qmnative.dialog.QMDialogManager": modal dialogs drawn in the window; the public methods are its static methods.</summary>
internal sealed class DialogPluginClass(HostDialogs dialogs) : AndroidClassImplementation
{
    public const string className = "com.lorvane.qmnative.dialog.QMDialogManager";

    public int QMShowDialog(string title, string msg) => dialogs.Show(title, msg, null, null);

    public int QMShowDialogClose(string title, string msg, string close) => dialogs.Show(title, msg, null, close);

    public int QMShowDialogOK(string title, string msg, string ok, string close) => dialogs.Show(title, msg, ok, close);

    public void QMDissmissDialog(int id) => dialogs.Dismiss(id);
}
