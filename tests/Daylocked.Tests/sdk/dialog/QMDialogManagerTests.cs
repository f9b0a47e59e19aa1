using Daylocked.Tests.TestSupport;
using Diorama;
using Diorama.Testing;

namespace Daylocked.Tests.sdk.dialog;

[Collection(SdkCollection.name)]
public sealed class QMDialogManagerTests : IDisposable
{
    private readonly SdkProcess _process = new();
    private readonly TempRoot _root = new();
    private readonly GameHarness _h;
    private readonly List<bool> _answers = [];

    public QMDialogManagerTests()
    {
        _h = _root.StartGame();
        ActiveGame.Use(_h.game);
    }

    public void Dispose()
    {
        _h.Dispose();
        _root.Dispose();
        _process.Dispose();
    }

    private FakeNativeDialogs native => _process.dialogs;

    private IEnumerable<string> Warnings() => _h.log.warnings.Select(w => w.message);

    [Fact]
    public void Each_show_makes_its_native_call_and_keeps_the_record_under_the_returned_id()
    {
        native.nextId = 7;

        var plain = QMDialogManager.SP.ShowDialog("T", "M", null);
        var close = QMDialogManager.SP.ShowDialogClose("", "No Permission!", "Close", null);
        var ok = QMDialogManager.SP.ShowDialogOK("Quit?", "Leave the day?", "Yes", "No", _answers.Add);

        Assert.Equal(["QMShowDialog [T] [M]", "QMShowDialogClose [] [No Permission!] [Close]", "QMShowDialogOK [Quit?] [Leave the day?] [Yes] [No]"], native.calls);
        Assert.Equal((7, "", null), (plain.ID, plain.Close, plain.Ok));
        Assert.Equal((8, "Close"), (close.ID, close.Close));
        Assert.Equal((9, "Yes"), (ok.ID, ok.Ok));
        Assert.Equal([7, 8, 9], QMDialogManager.SP.openDialogs.Keys.Order());
        Assert.NotNull(_h.game.Find("QMDialogManager"));
    }

    [Fact]
    public void A_cancel_closes_a_dialog_once_and_a_second_cancel_is_warned_about()
    {
        native.nextId = 7;
        QMDialogManager.SP.ShowDialogClose("", "message", "Close", null);

        QMDialogManager.SP.OnCancel("7");
        Assert.Empty(QMDialogManager.SP.openDialogs);
        QMDialogManager.SP.OnCancel("7");

        Assert.Contains("undefined id:7", Warnings());
    }

    [Fact]
    public void The_answer_reaches_the_handler_once_and_a_later_destroy_dismisses_natively_then_warns()
    {
        var dialog = QMDialogManager.SP.ShowDialogOK("", "m", "OK", "Close", _answers.Add);

        QMDialogManager.SP.OnSubmit("1");
        dialog.Destroy();

        Assert.Equal([true], _answers);
        Assert.Equal("QMDissmissDialog 1", native.calls[^1]);
        Assert.Contains("undefined id:1", Warnings());
    }

    [Fact]
    public void A_dismissal_answers_false_and_leaves_the_other_dialogs_open()
    {
        var first = QMDialogManager.SP.ShowDialogOK("", "one", "OK", "Close", _answers.Add);
        QMDialogManager.SP.ShowDialogOK("", "two", "OK", "Close", _answers.Add);

        QMDialogManager.SP.DissmissDialog(2);

        Assert.Equal([false], _answers);
        Assert.Equal([1], QMDialogManager.SP.openDialogs.Keys);
        Assert.Same(first, QMDialogManager.SP.openDialogs[1]);
    }

    [Fact]
    public void A_record_whose_id_is_not_known_yet_destroys_nothing()
    {
        new QMNativeDialog("", "m", null, "Close", _answers.Add).Destroy();

        Assert.Empty(native.calls);
        Assert.Empty(_answers);
    }

    [Theory]
    [InlineData("x1")]
    [InlineData("")]
    [InlineData("1.0")]
    public void An_answer_whose_id_is_not_a_decimal_number_touches_no_record(string idStr)
    {
        QMDialogManager.SP.ShowDialogOK("", "m", "OK", "Close", _answers.Add);

        QMDialogManager.SP.OnSubmit(idStr);

        Assert.Empty(_answers);
        Assert.Single(QMDialogManager.SP.openDialogs);
        Assert.Contains("undefined id:" + idStr, Warnings());
    }

    [Fact]
    public void The_native_side_answers_through_a_message_to_the_object_by_name_on_the_main_thread()
    {
        QMDialogManager.SP.ShowDialogOK("", "m", "OK", "Close", _answers.Add);
        var messages = NativeMessages.Of(_h.game);

        var worker = new Thread(() => messages.Send("QMDialogManager", "OnSubmit", "1"));
        worker.Start();
        worker.Join();
        Assert.Empty(_answers);
        _h.Step();

        Assert.Equal([true], _answers);
    }
}
