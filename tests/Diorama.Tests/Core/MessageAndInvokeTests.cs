using Diorama.Testing;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Core;

public sealed class MessageAndInvokeTests : IDisposable
{
    private readonly FixtureRoot _root = new();
    private readonly GameHarness _h;

    public MessageAndInvokeTests() => _h = _root.StartGame();

    public void Dispose()
    {
        _h.Dispose();
        _root.Dispose();
    }

    private sealed class Listener : Script
    {
        public readonly List<string> heard = [];
        public void Ping() => heard.Add("ping");
        public void Say(string text) => heard.Add("say " + text);
        public void Fail() => throw new InvalidOperationException("listener broke");
        public void Tick() => heard.Add("tick@" + game.time.time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
    }

    private sealed class OtherListener : Script
    {
        public int pings;
        private void Ping() => pings++;
        public void Say() => pings += 10;
    }

    [Fact]
    public void SendMessage_reaches_every_component_with_or_without_the_argument()
    {
        var obj = new SceneObject(_h.game, "o");
        var a = obj.AddComponent<Listener>();
        var b = obj.AddComponent<OtherListener>();
        obj.SendMessage("Ping");
        obj.SendMessage("Say", "hi");
        obj.SendMessage("Nobody");
        Assert.Equal(["ping", "say hi"], a.heard);
        Assert.Equal(11, b.pings);
        Assert.Empty(_h.log.errors);
    }

    [Fact]
    public void An_inactive_object_hears_nothing_and_a_failing_receiver_does_not_stop_the_others()
    {
        var obj = new SceneObject(_h.game, "o");
        obj.AddComponent<Listener>();
        var other = obj.AddComponent<OtherListener>();
        obj.SendMessage("Fail");
        Assert.Contains(_h.log.errors, e => e.message.Contains("listener broke") && e.context == "o (Listener)");

        obj.SetActive(false);
        obj.SendMessage("Ping");
        Assert.Equal(0, other.pings);
    }

    [Fact]
    public void Invoke_calls_after_its_delay_in_game_time_and_can_be_cancelled()
    {
        var listener = new SceneObject(_h.game, "o").AddComponent<Listener>();
        listener.Invoke("Ping", 0.5f);
        listener.Invoke("Tick", 0.25f);
        listener.Invoke("Say", 0.1f); // takes a parameter: refused
        Assert.Contains(_h.log.errors, e => e.message.Contains("Say"));
        _h.StepSeconds(0.3f);
        Assert.Equal(["tick@0.25"], listener.heard);
        Assert.True(listener.IsInvoking("Ping"));
        listener.CancelInvoke("Ping");
        _h.StepSeconds(0.5f);
        Assert.Equal(["tick@0.25"], listener.heard);
    }

    [Fact]
    public void InvokeRepeating_repeats_until_cancelled_and_stops_with_its_object()
    {
        var obj = new SceneObject(_h.game, "o");
        var listener = obj.AddComponent<Listener>();
        listener.InvokeRepeating("Ping", 0.1f, 0.2f);
        _h.StepSeconds(0.55f); // due at 0.1, 0.3, 0.5
        Assert.Equal(3, listener.heard.Count);
        _h.game.Destroy(obj);
        _h.StepSeconds(1f);
        Assert.Equal(3, listener.heard.Count);
    }

    [Fact]
    public void Invokes_follow_scaled_time()
    {
        var listener = new SceneObject(_h.game, "o").AddComponent<Listener>();
        listener.Invoke("Ping", 0.1f);
        _h.game.time.timeScale = 0f;
        _h.StepSeconds(1f);
        Assert.Empty(listener.heard);
        _h.game.time.timeScale = 1f;
        _h.StepSeconds(0.2f);
        Assert.Equal(["ping"], listener.heard);
    }
}
