using Diorama.Flow;

namespace Diorama.Tests.Flow;

public sealed class EventDispatcherTests
{
    private readonly record struct Ping(int n);

    private sealed class Ear
    {
        public readonly List<string> heard = [];
        public EventDispatcher? dispatcher;
        public Ear? other;

        public void Hear(Ping p) => heard.Add("hear " + p.n);
        public void HearAndLeave(Ping p)
        {
            heard.Add("leave " + p.n);
            dispatcher!.RemoveListener<Ping>(HearAndLeave);
            if (other is not null) dispatcher.RemoveListener<Ping>(other.Hear);
        }
        public void HearAndInvite(Ping p)
        {
            heard.Add("invite " + p.n);
            dispatcher!.AddListener<Ping>(other!.Hear);
        }
        public void Fail(Ping p) => throw new InvalidOperationException("deaf");
    }

    [Fact]
    public void Listeners_hear_their_event_type_in_order_and_are_added_once()
    {
        var d = new EventDispatcher();
        var ear = new Ear();
        d.AddListener<Ping>(ear.Hear);
        d.AddListener<Ping>(ear.Hear);
        d.AddListener<FlowMessageEvent>(_ => ear.heard.Add("message"));
        d.Raise(new Ping(1));
        Assert.Equal(["hear 1"], ear.heard);
        Assert.Equal(1, d.ListenerCount<Ping>());
        d.RemoveListener<Ping>(ear.Hear);   // a re-created delegate of the same method and object
        d.Raise(new Ping(2));
        Assert.Equal(["hear 1"], ear.heard);
        Assert.Equal(0, d.ListenerCount<Ping>());
    }

    [Fact]
    public void Changes_made_while_an_event_is_raised_apply_from_the_next_one_except_that_removed_listeners_are_not_called()
    {
        var d = new EventDispatcher();
        var late = new Ear();
        var ear = new Ear { dispatcher = d, other = late };
        d.AddListener<Ping>(ear.HearAndLeave);
        d.AddListener<Ping>(late.Hear);
        d.Raise(new Ping(1));
        Assert.Equal(["leave 1"], ear.heard);
        Assert.Empty(late.heard);

        var inviter = new Ear { dispatcher = d, other = late };
        d.AddListener<Ping>(inviter.HearAndInvite);
        d.Raise(new Ping(2));
        Assert.Empty(late.heard);
        d.Raise(new Ping(3));
        Assert.Equal(["hear 3"], late.heard);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_does_not_keep_the_others_from_hearing()
    {
        var log = new Log();
        var capture = new LogCapture();
        log.AddSink(capture);
        var d = new EventDispatcher(log);
        var ear = new Ear();
        d.AddListener<Ping>(ear.Fail);
        d.AddListener<Ping>(ear.Hear);
        d.Raise(new Ping(1));
        Assert.Equal(["hear 1"], ear.heard);
        Assert.True(capture.Contains("Ping listener Fail threw InvalidOperationException: deaf", LogLevel.Error));
    }
}
