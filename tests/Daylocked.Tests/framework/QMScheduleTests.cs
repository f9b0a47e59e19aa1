using Quomo;

namespace Daylocked.Tests.framework;

// Timers remove themselves through the scheduler they were registered with, so these tests never touch SP.
public class QMScheduleTests
{
    private readonly QMSchedule schedule = new();
    private readonly List<string> calls = [];

    private sealed class Owner(string name, List<string> calls)
    {
        public readonly List<float> Received = [];
        public void Tick(float dlt)
        {
            Received.Add(dlt);
            calls.Add(name);
        }
        public void Other(float dlt) => calls.Add(name + "-other");
    }

    private Owner Make(string name) => new(name, calls);

    // The 1-based numbers of the passes (of 0.5 s each) in which the owner ran.
    private List<int> RunPasses(Owner owner, int passes, Action<int>? beforePass = null)
    {
        var runs = new List<int>();
        for (int pass = 1; pass <= passes; pass++)
        {
            beforePass?.Invoke(pass);
            int before = owner.Received.Count;
            schedule.Update(0.5f);
            if (owner.Received.Count > before) runs.Add(pass);
        }
        return runs;
    }

    [Theory]
    [InlineData(new[] { 10, 500, 5000 })]
    [InlineData(new[] { 5000, 500, 10 })]
    [InlineData(new[] { 500, 5000, 10 })]
    public void Entries_run_from_the_lowest_priority_to_the_highest_in_every_pass(int[] order)
    {
        foreach (int priority in order)
        {
            var owner = Make(priority.ToString(System.Globalization.CultureInfo.InvariantCulture));
            schedule.AddScheduleEntry(owner.Tick, owner, priority, false);
        }

        schedule.Update(0.1f);
        schedule.Update(0.1f);

        Assert.Equal(["10", "500", "5000", "10", "500", "5000"], calls);
    }

    [Fact]
    public void Default_priorities_run_entries_then_timers_then_render()
    {
        var render = Make("render");
        var timer = Make("timer");
        var entry = Make("entry");
        schedule.AddScheduleRender(render.Tick, render, false);
        schedule.AddScheduleTimer(timer.Tick, timer, 0f, false);
        schedule.AddScheduleEntry(entry.Tick, entry, false);

        schedule.Update(0.1f);

        Assert.Equal(["entry", "timer", "render"], calls);
        Assert.Equal([500, 1000, 5000], schedule.Registrations.Reverse().Select(r => r.priority));
    }

    [Fact]
    public void Render_registrations_always_take_the_render_priority()
    {
        var owner = Make("r");
        schedule.AddScheduleRender(owner.Tick, owner, false);

        var registration = Assert.Single(schedule.Registrations);
        Assert.IsType<QMScheduleRender>(registration);
        Assert.Equal(5000, registration.priority);
        Assert.Equal(QMScheduleType.RENDER, registration.type);
    }

    [Fact]
    public void Entries_get_the_frame_time_and_timers_get_zero()
    {
        var entry = Make("e");
        var timer = Make("t");
        schedule.AddScheduleEntry(entry.Tick, entry, false);
        schedule.AddScheduleTimer(timer.Tick, timer, 0.25f, false);

        schedule.Update(0.5f);

        Assert.Equal([0.5f], entry.Received);
        Assert.Equal([0f], timer.Received);
    }

    [Fact]
    public void A_forever_timer_runs_every_interval_and_pausing_delays_it()
    {
        var owner = Make("t");
        schedule.AddScheduleTimer(owner.Tick, owner, 2.0f, false);
        Assert.Equal([4, 8, 12], RunPasses(owner, 12));

        // Paused during passes 13 and 14: the next run slips from pass 16 to pass 18.
        var runs = RunPasses(owner, 10, pass =>
        {
            if (pass == 1) schedule.PauseShcedule(owner.Tick, owner);
            if (pass == 3) schedule.ResumeShcedule(owner.Tick, owner);
        });
        Assert.Equal([6, 10], runs);
    }

    [Fact]
    public void A_delayed_counted_timer_runs_at_the_delay_then_at_the_interval_and_is_flushed_in_the_same_pass()
    {
        var owner = Make("t");
        schedule.AddScheduleTimer(owner.Tick, owner, 3f, 2f, 2, 1000, false);
        var timer = (QMScheduleTimer)schedule.Registrations[0];

        Assert.Equal([4], RunPasses(owner, 4));
        Assert.Single(schedule.Registrations);
        Assert.Equal([7], RunPasses(owner, 3).Select(p => p + 4));

        Assert.Empty(schedule.Registrations);
        Assert.Null(schedule.TargetListOf(owner));
        Assert.True(timer.isDirty);
        Assert.Null(timer.loopHandler);
        Assert.Empty(RunPasses(owner, 10));
    }

    [Fact]
    public void A_timer_with_one_repeat_runs_once_and_is_gone_after_that_pass()
    {
        var owner = Make("t");
        schedule.AddScheduleTimer(owner.Tick, owner, 1f, 0f, 1, 1000, false);

        Assert.Equal([2], RunPasses(owner, 6));
        Assert.Empty(schedule.Registrations);
    }

    [Fact]
    public void An_interval_of_zero_runs_in_every_pass_and_overshoot_is_dropped()
    {
        var zero = Make("zero");
        var slow = Make("slow");
        schedule.AddScheduleTimer(zero.Tick, zero, 0f, false);
        schedule.AddScheduleTimer(slow.Tick, slow, 0.4f, false);

        schedule.Update(0.5f);
        schedule.Update(0.5f);
        schedule.Update(2.0f);

        Assert.Equal(3, zero.Received.Count);
        Assert.Equal(3, slow.Received.Count);
    }

    [Fact]
    public void A_handler_that_readds_its_own_finished_timer_keeps_it()
    {
        var target = new object();
        int runs = 0;
        QMLoopHandler? handler = null;
        handler = _ =>
        {
            runs++;
            schedule.AddScheduleTimer(handler!, target, 1f, 0f, 1, 1000, false);
        };
        schedule.AddScheduleTimer(handler, target, 1f, 0f, 1, 1000, false);

        for (int i = 0; i < 6; i++) schedule.Update(0.5f);

        Assert.Equal(3, runs);
        Assert.Single(schedule.Registrations);
    }

    [Fact]
    public void Remove_then_add_before_the_flush_revives_the_registration_with_its_priority()
    {
        var owner = Make("e");
        schedule.AddScheduleEntry(owner.Tick, owner, 42, false);
        var registration = schedule.Registrations[0];

        schedule.RemoveSchedule(owner.Tick, owner);
        Assert.Equal(1, schedule.RemoveDirtyCount);
        schedule.AddScheduleEntry(owner.Tick, owner, 7, false);

        Assert.Equal(0, schedule.RemoveDirtyCount);
        Assert.False(registration.isDirty);
        Assert.Same(registration, Assert.Single(schedule.Registrations));
        Assert.Equal(42, registration.priority);
        schedule.Update(0.1f);
        Assert.Equal(["e"], calls);
    }

    [Fact]
    public void Readding_an_entry_only_changes_its_paused_flag()
    {
        var owner = Make("e");
        schedule.AddScheduleEntry(owner.Tick, owner, 42, false);

        schedule.AddScheduleEntry(owner.Tick, owner, 7, true);
        schedule.Update(0.1f);
        Assert.Empty(calls);

        schedule.AddScheduleRender(owner.Tick, owner, false);
        schedule.Update(0.1f);
        var registration = Assert.Single(schedule.Registrations);
        Assert.Equal(QMScheduleType.SCHEDULE, registration.type);
        Assert.Equal(42, registration.priority);
        Assert.Equal(["e"], calls);
    }

    [Fact]
    public void Readding_a_timer_with_another_priority_restarts_it_and_resorts()
    {
        var timerOwner = Make("timer");
        var entry = Make("entry");
        schedule.AddScheduleEntry(entry.Tick, entry, 500, false);
        schedule.AddScheduleTimer(timerOwner.Tick, timerOwner, 1f, 2f, 3, 1000, false);
        schedule.Update(0.5f);
        schedule.Update(0.5f);
        schedule.Update(0.5f);

        schedule.AddScheduleTimer(timerOwner.Tick, timerOwner, 1f, 2f, 3, 100, false);
        calls.Clear();
        var runs = RunPasses(timerOwner, 4);

        Assert.Equal([4], runs);
        Assert.Equal(["entry", "entry", "entry", "timer", "entry"], calls);
    }

    [Fact]
    public void Readding_an_entry_as_a_timer_replaces_it_in_place()
    {
        var owner = Make("e");
        schedule.AddScheduleEntry(owner.Tick, owner, false);
        var entry = schedule.Registrations[0];

        schedule.AddScheduleTimer(owner.Tick, owner, 1f, false);

        var timer = Assert.IsType<QMScheduleTimer>(Assert.Single(schedule.Registrations));
        Assert.Same(timer, Assert.Single(schedule.TargetListOf(owner)!));
        Assert.Null(entry.loopHandler);
        Assert.Equal(1000, timer.priority);
        Assert.Equal([2, 4], RunPasses(owner, 4));
        Assert.Equal([0f, 0f], owner.Received);
    }

    [Fact]
    public void A_pending_entry_readded_as_a_timer_becomes_a_live_timer()
    {
        var owner = Make("e");
        schedule.AddScheduleEntry(owner.Tick, owner, false);
        schedule.RemoveSchedule(owner.Tick, owner);

        schedule.AddScheduleTimer(owner.Tick, owner, 0.5f, false);

        Assert.Equal(0, schedule.RemoveDirtyCount);
        Assert.Equal([1, 2], RunPasses(owner, 2));
        Assert.IsType<QMScheduleTimer>(Assert.Single(schedule.Registrations));
    }

    [Fact]
    public void A_registration_added_during_a_pass_first_runs_in_the_next_pass()
    {
        var adder = Make("adder");
        var late = Make("late");
        schedule.AddScheduleEntry(dlt =>
        {
            calls.Add("adder");
            schedule.AddScheduleEntry(late.Tick, late, 1, false);
        }, adder, false);

        schedule.Update(0.1f);
        Assert.Equal(["adder"], calls);

        calls.Clear();
        schedule.Update(0.1f);
        Assert.Equal(["late", "adder"], calls);
    }

    [Fact]
    public void A_registration_removed_during_the_pass_before_its_turn_does_not_run_and_is_flushed()
    {
        var victim = Make("victim");
        var remover = Make("remover");
        schedule.AddScheduleEntry(victim.Tick, victim, 900, false);
        schedule.AddScheduleEntry(dlt =>
        {
            calls.Add("remover");
            schedule.RemoveSchedule(victim.Tick, victim);
        }, remover, 100, false);

        schedule.Update(0.1f);

        Assert.Equal(["remover"], calls);
        Assert.Single(schedule.Registrations);
        Assert.Null(schedule.TargetListOf(victim));
    }

    [Fact]
    public void A_registration_paused_during_the_pass_before_its_turn_is_skipped()
    {
        var victim = Make("victim");
        bool pause = true;
        schedule.AddScheduleEntry(victim.Tick, victim, 900, false);
        schedule.AddScheduleEntry(_ => { if (pause) schedule.PauseShcedule(victim.Tick, victim); }, new object(), 100, false);

        schedule.Update(0.1f);
        Assert.Empty(calls);

        pause = false;
        schedule.ResumeShcedule(victim.Tick, victim);
        schedule.Update(0.1f);
        Assert.Equal(["victim"], calls);
    }

    [Fact]
    public void RemoveAllSchedule_marks_every_registration_of_the_target_only()
    {
        var a = Make("a");
        var b = Make("b");
        schedule.AddScheduleEntry(a.Tick, a, false);
        schedule.AddScheduleTimer(a.Other, a, 0f, false);
        schedule.AddScheduleEntry(b.Tick, b, false);

        schedule.RemoveAllSchedule(a);
        schedule.RemoveAllSchedule(a);
        Assert.Equal(2, schedule.RemoveDirtyCount);
        schedule.Update(0.1f);

        Assert.Equal(["b"], calls);
        Assert.Null(schedule.TargetListOf(a));
        Assert.Single(schedule.Registrations);
    }

    [Fact]
    public void A_fresh_handler_for_the_same_method_and_object_finds_the_registration()
    {
        var owner = Make("e");
        schedule.AddScheduleEntry(new QMLoopHandler(owner.Tick), owner, false);

        schedule.PauseShcedule(new QMLoopHandler(owner.Tick), owner);
        schedule.Update(0.1f);
        schedule.RemoveSchedule(owner.Tick, owner);
        schedule.Update(0.1f);

        Assert.Empty(calls);
        Assert.Empty(schedule.Registrations);
    }

    [Fact]
    public void Unknown_pairs_and_targets_are_ignored()
    {
        var owner = Make("e");
        schedule.AddScheduleEntry(owner.Tick, owner, false);

        schedule.PauseShcedule(owner.Other, owner);
        schedule.RemoveSchedule(owner.Other, owner);
        schedule.ResumeShcedule(owner.Tick, new object());
        schedule.RemoveAllSchedule(new object());
        schedule.Update(0.1f);

        Assert.Equal(["e"], calls);
        Assert.Equal(0, schedule.RemoveDirtyCount);
    }

    [Fact]
    public void A_failing_handler_ends_the_pass_and_the_flush_happens_at_the_next_call()
    {
        var removed = Make("removed");
        bool fail = true;
        var late = Make("late");
        schedule.AddScheduleEntry(removed.Tick, removed, 10, false);
        schedule.AddScheduleEntry(_ => { if (fail) throw new InvalidOperationException("boom"); }, new object(), 20, false);
        schedule.AddScheduleEntry(late.Tick, late, 30, false);
        schedule.RemoveSchedule(removed.Tick, removed);

        Assert.Throws<InvalidOperationException>(() => schedule.Update(0.1f));
        Assert.Empty(calls);
        Assert.Equal(3, schedule.Registrations.Count);

        fail = false;
        schedule.Update(0.1f);
        Assert.Equal(["late"], calls);
        Assert.Equal(2, schedule.Registrations.Count);
    }

    [Fact]
    public void Ids_count_up_across_registrations()
    {
        var a = Make("a");
        var b = Make("b");
        schedule.AddScheduleEntry(a.Tick, a, false);
        schedule.AddScheduleEntry(b.Tick, b, false);

        var ids = schedule.Registrations.Select(r => r.ID).Order().ToArray();
        Assert.True(ids[0] >= 1);
        Assert.True(ids[1] > ids[0]);
    }

    [Fact]
    public void A_null_target_is_refused()
    {
        var owner = Make("e");
        Assert.Throws<ArgumentNullException>(() => schedule.AddScheduleEntry(owner.Tick, null!, false));
    }
}
