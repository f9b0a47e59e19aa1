using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Android;

public sealed class NativeMessagesTests : IDisposable
{
    private readonly FixtureRoot _root = new();
    private readonly Testing.GameHarness _h;

    public NativeMessagesTests() => _h = _root.StartGame();

    public void Dispose()
    {
        _h.Dispose();
        _root.Dispose();
    }

    private sealed class Answers : Script
    {
        public readonly List<string> heard = [];
        public void OnSubmit(string id) => heard.Add($"submit {id} on {Environment.CurrentManagedThreadId}");
        public void OnCancel(string id) => heard.Add($"cancel {id} on {Environment.CurrentManagedThreadId}");
    }

    [Fact]
    public void Messages_sent_from_a_worker_thread_reach_the_object_by_name_on_the_main_thread_at_the_next_frame_in_order()
    {
        var answers = new SceneObject(_h.game, "QMDialogManager").AddComponent<Answers>();
        var messages = NativeMessages.Of(_h.game);
        int main = Environment.CurrentManagedThreadId;

        var worker = new Thread(() =>
        {
            messages.Send("QMDialogManager", "OnSubmit", "7");
            messages.Send("QMDialogManager", "OnCancel", "8");
        });
        worker.Start();
        worker.Join();
        Assert.Empty(answers.heard);

        _h.Step();

        Assert.Equal([$"submit 7 on {main}", $"cancel 8 on {main}"], answers.heard);
        _h.Step();
        Assert.Equal(2, answers.heard.Count);
    }

    [Fact]
    public void A_message_to_no_object_is_a_warning_and_goes_nowhere()
    {
        NativeMessages.Of(_h.game).Send("Nobody", "OnSubmit", "1");

        _h.Step();

        Assert.Contains("native message OnSubmit(\"1\"): no active object named \"Nobody\"", _h.log.warnings.Select(w => w.message));
        Assert.Same(NativeMessages.Of(_h.game), NativeMessages.Of(_h.game));
    }
}
