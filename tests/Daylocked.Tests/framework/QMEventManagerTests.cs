using Quomo;

namespace Daylocked.Tests.framework;

public class QMEventManagerTests
{
    private readonly QMEventManager bus = new();
    private readonly List<string> calls = [];

    // A listener object whose handler records its name, the tag and the first argument.
    private sealed class Listener(string name, List<string> calls)
    {
        public readonly string Name = name;
        public void On(string tag, object[] args) => calls.Add($"{Name}:{tag}:{(args.Length > 0 ? args[0] : "")}");
        public void Other(string tag, object[] args) => calls.Add($"{Name}-other:{tag}");
    }

    private Listener Make(string name) => new(name, calls);

    [Fact]
    public void Listeners_are_called_newest_first_with_the_tag_and_shared_args()
    {
        var a = Make("A");
        var b = Make("B");
        var c = Make("C");
        bus.AddEvent("RewardedVideoOverADS", a.On, a);
        bus.AddEvent("RewardedVideoOverADS", b.On, b);
        bus.AddEvent("RewardedVideoOverADS", c.On, c);

        bus.ExecuteEvent("RewardedVideoOverADS", [true]);

        Assert.Equal(["C:RewardedVideoOverADS:True", "B:RewardedVideoOverADS:True", "A:RewardedVideoOverADS:True"], calls);
    }

    [Fact]
    public void A_flushed_removal_fills_the_hole_with_the_last_listener()
    {
        var a = Make("A");
        var b = Make("B");
        var c = Make("C");
        bus.AddEvent("t", a.On, a);
        bus.AddEvent("t", b.On, b);
        bus.AddEvent("t", c.On, c);

        bus.RemoveEvent("t", a);
        bus.Update();
        bus.ExecuteEvent("t", []);

        Assert.Equal([c, b], bus.TagListOf("t")!.Select(e => e.target));
        Assert.Equal(["B:t:", "C:t:"], calls);
    }

    [Fact]
    public void Adding_the_same_tag_and_target_again_keeps_the_first_handler()
    {
        var a = Make("A");
        bus.AddEvent("t", a.On, a);
        bus.AddEvent("t", a.Other, a);

        bus.ExecuteEvent("t", []);

        Assert.Equal(["A:t:"], calls);
        Assert.Single(bus.TagListOf("t")!);
    }

    [Fact]
    public void Revival_before_the_flush_keeps_the_first_handler_and_leaves_the_remove_list()
    {
        var a = Make("A");
        bus.AddEvent("t", a.On, a);
        var entry = bus.TagListOf("t")![0];

        bus.RemoveEvent("t", a);
        Assert.True(entry.isDirty);
        bus.AddEvent("t", a.Other, a);

        Assert.False(entry.isDirty);
        Assert.Empty(bus.RemoveList);
        bus.Update();
        bus.ExecuteEvent("t", []);
        Assert.Equal(["A:t:"], calls);
        Assert.Same(entry, bus.TagListOf("t")![0]);
    }

    [Fact]
    public void A_removed_listener_is_not_called_even_without_a_flush()
    {
        var a = Make("A");
        bus.AddEvent("t", a.On, a);
        bus.RemoveEvent("t", a);

        bus.ExecuteEvent("t", []);

        Assert.Empty(calls);
    }

    [Fact]
    public void A_listener_removed_by_an_earlier_handler_of_the_same_dispatch_is_skipped()
    {
        var a = Make("A");
        var remover = Make("R");
        bus.AddEvent("t", a.On, a);
        bus.AddEvent("t", (tag, args) => { calls.Add("R"); bus.RemoveEvent("t", a); }, remover);

        bus.ExecuteEvent("t", []);

        Assert.Equal(["R"], calls);
    }

    [Fact]
    public void A_listener_added_during_a_dispatch_is_first_called_by_the_next_one()
    {
        var a = Make("A");
        var late = Make("L");
        bus.AddEvent("t", (tag, args) => { calls.Add("adder"); bus.AddEvent("t", late.On, late); }, a);

        bus.ExecuteEvent("t", []);
        Assert.Equal(["adder"], calls);

        calls.Clear();
        bus.ExecuteEvent("t", []);
        Assert.Equal(["L:t:", "adder"], calls);
    }

    [Fact]
    public void RemoveAllEvent_on_entries_already_pending_only_sets_the_dirty_flag()
    {
        var a = Make("A");
        bus.AddEvent("x", a.On, a);
        bus.AddEvent("y", a.On, a);
        bus.RemoveEvent("x", a);
        bus.RemoveEvent("y", a);
        bus.Update();
        bus.AddEvent("x", a.On, a);
        bus.RemoveAllEvent(a);
        var before = bus.RemoveList.ToArray();

        bus.RemoveAllEvent(a);

        Assert.Equal(before, bus.RemoveList);
        Assert.True(bus.IsRemoveDirty);
    }

    [Fact]
    public void RemoveAllEvent_marks_every_tag_of_the_target_and_only_that_target()
    {
        var a = Make("A");
        var b = Make("B");
        bus.AddEvent("x", a.On, a);
        bus.AddEvent("y", a.On, a);
        bus.AddEvent("x", b.On, b);

        bus.RemoveAllEvent(a);
        bus.ExecuteEvent("x", []);
        bus.ExecuteEvent("y", []);

        Assert.Equal(["B:x:"], calls);
    }

    [Fact]
    public void RemoveAllEvent_on_an_emptied_target_list_leaves_the_dirty_flag_alone()
    {
        var a = Make("A");
        bus.AddEvent("x", a.On, a);
        bus.RemoveEvent("x", a);
        bus.Update();
        Assert.False(bus.IsRemoveDirty);

        bus.RemoveAllEvent(a);

        Assert.False(bus.IsRemoveDirty);
    }

    [Fact]
    public void Flushing_the_last_entry_of_a_target_drops_the_target_and_keeps_the_emptied_tag_list()
    {
        var a = Make("A");
        bus.AddEvent("x", a.On, a);
        var entry = bus.TagListOf("x")![0];

        bus.RemoveAllEvent(a);
        bus.Update();

        Assert.Null(bus.TargetListOf(a));
        Assert.NotNull(bus.TagListOf("x"));
        Assert.Empty(bus.TagListOf("x")!);
        Assert.Null(entry.func);
        Assert.False(entry.isDirty);
        Assert.Empty(bus.RemoveList);
    }

    [Fact]
    public void After_a_flush_a_new_AddEvent_creates_a_fresh_entry()
    {
        var a = Make("A");
        bus.AddEvent("x", a.On, a);
        var first = bus.TagListOf("x")![0];
        bus.RemoveEvent("x", a);
        bus.Update();

        bus.AddEvent("x", a.Other, a);
        bus.ExecuteEvent("x", []);

        Assert.NotSame(first, bus.TagListOf("x")![0]);
        Assert.Equal(["A-other:x"], calls);
    }

    [Fact]
    public void Unknown_tags_and_targets_are_ignored()
    {
        var a = Make("A");
        bus.ExecuteEvent("nobody", []);
        bus.RemoveEvent("nobody", a);
        bus.RemoveAllEvent(a);
        bus.Update();

        Assert.False(bus.IsRemoveDirty);
        Assert.Empty(calls);
    }

    [Fact]
    public void Tags_match_exactly_and_case_sensitively()
    {
        var a = Make("A");
        bus.AddEvent("RemoveADS", a.On, a);

        bus.ExecuteEvent("removeads", []);
        bus.ExecuteEvent("RemoveADS", []);

        Assert.Equal(["A:RemoveADS:"], calls);
    }

    [Fact]
    public void A_tag_fired_as_another_string_of_the_same_text_reaches_the_same_listeners()
    {
        var a = Make("A");
        bus.ExecuteEvent("late", []);
        bus.AddEvent("late", a.On, a);

        bus.ExecuteEvent("late", []);
        bus.ExecuteEvent(new string("late".AsSpan()), []);
        bus.ExecuteEvent("other", []);
        bus.ExecuteEvent("late", []);

        Assert.Equal(["A:late:", "A:late:", "A:late:"], calls);
    }

    [Fact]
    public void Targets_are_told_apart_by_identity_not_equality()
    {
        var first = "key";
        var second = new string("key".AsSpan());
        bus.AddEvent("t", (tag, args) => calls.Add("first"), first);
        bus.AddEvent("t", (tag, args) => calls.Add("second"), second);

        bus.ExecuteEvent("t", []);

        Assert.Equal(["second", "first"], calls);
    }

    [Fact]
    public void A_failing_handler_stops_the_dispatch_and_leaves_the_bus_usable()
    {
        var a = Make("A");
        var b = Make("B");
        bus.AddEvent("t", a.On, a);
        bus.AddEvent("t", (tag, args) => throw new InvalidOperationException("boom"), b);

        Assert.Throws<InvalidOperationException>(() => bus.ExecuteEvent("t", []));
        Assert.Empty(calls);

        bus.RemoveEvent("t", b);
        bus.ExecuteEvent("t", []);
        Assert.Equal(["A:t:"], calls);
    }

    [Fact]
    public void Null_tag_or_target_is_refused()
    {
        var a = Make("A");
        Assert.Throws<ArgumentNullException>(() => bus.AddEvent(null!, a.On, a));
        Assert.Throws<ArgumentNullException>(() => bus.AddEvent("t", a.On, null!));
    }
}
