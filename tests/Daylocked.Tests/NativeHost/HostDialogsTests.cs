using Daylocked.Tests.TestSupport;

namespace Daylocked.Tests.NativeHost;

[Collection(SdkCollection.name)]
public sealed class HostDialogsTests : IDisposable
{
    private readonly TempRoot _root = new();
    private readonly HostHarness _h;
    private readonly List<bool> _answers = [];

    public HostDialogsTests()
    {
        _h = new HostHarness(_root.path);
        ActiveGame.Use(_h.game);
    }

    public void Dispose()
    {
        _h.Dispose();
        _root.Dispose();
    }

    [Fact]
    public void A_dialog_is_drawn_and_its_answer_reaches_the_games_handler_on_the_next_frame()
    {
        QMDialogManager.SP.ShowDialogOK("Daylocked", "Keep going?", "OK", "Close", _answers.Add);
        _h.Run(0.05f);
        Assert.Equal(["dialog [Daylocked] [Keep going?] [OK] [Close]"], _h.Screen());

        _h.Press("Ok");
        Assert.Empty(_answers);
        _h.Run(0.05f);

        Assert.Equal([true], _answers);
        Assert.Empty(_h.Screen());
        Assert.Empty(QMDialogManager.SP.openDialogs);
    }

    [Fact]
    public void The_newest_dialog_shows_first_and_the_older_one_after_it_is_answered()
    {
        QMDialogManager.SP.ShowDialogClose("", "first", "Close", _answers.Add);
        QMDialogManager.SP.ShowDialogClose("", "second", "关闭", _answers.Add);
        _h.Run(0.05f);
        Assert.Equal(["dialog [] [second] [关闭]"], _h.Screen());

        _h.Press("DialogClose");
        _h.Run(0.05f);

        Assert.Equal([false], _answers);
        Assert.Equal(["dialog [] [first] [Close]"], _h.Screen());
    }

    [Fact]
    public void A_dialog_the_game_dismisses_leaves_the_screen_and_answers_false_once()
    {
        var dialog = QMDialogManager.SP.ShowDialogClose("", "going", "Close", _answers.Add);
        _h.Run(0.05f);

        dialog.Destroy();
        _h.Run(0.05f);

        Assert.Equal([false], _answers);
        Assert.Empty(_h.Screen());
    }
}
