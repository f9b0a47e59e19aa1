using System.Numerics;
using Daylocked.Tests.TestSupport;
using Diorama;
using Diorama.Flow;

namespace Daylocked.Tests.commands;

public sealed class MotionCommandTests : IDisposable
{
    private readonly GameWorld w = new();
    private readonly Mark mark = new();

    public void Dispose() => w.Dispose();

    /// <summary>Counts how often the block reached it.</summary>
    private sealed class Mark : Command
    {
        public int hits;

        public override void OnEnter()
        {
            hits++;
            Continue();
        }
    }

    private SceneObject Thing(string name, Vector3 at)
    {
        var obj = new SceneObject(w.game, name);
        obj.transform.position = at;
        return obj;
    }

    /// <summary>Starts a block of the command followed by a mark.</summary>
    private Flowchart Run(Command command)
    {
        var room = new SceneObject(w.game, "Room");
        room.SetActive(false);
        var flowchart = room.AddComponent<Flowchart>();
        var block = new Block { name = "Go" };
        block.commands.Add(command);
        block.commands.Add(mark);
        flowchart.blocks.Add(block);
        room.SetActive(true);
        Assert.True(flowchart.ExecuteBlock("Go"));
        return flowchart;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");

    [Fact]
    public void A_custom_move_with_x_zero_keeps_the_current_x_and_continues_when_done()
    {
        var box = Thing("Box", new Vector3(1, 1, 4));
        Run(new MoveToByCustom { _targetObject = new SceneObjectData(box), X = 0f, Y = 3f, _duration = 0.5f });
        w.h.StepSeconds(0.25f);
        Assert.Equal(0, mark.hits);
        w.h.StepSeconds(0.4f);
        Near(new Vector3(1, 3, 4), box.transform.position);
        Assert.Equal(1, mark.hits);
    }

    [Fact]
    public void A_target_name_wins_over_the_object_and_a_name_that_finds_nothing_goes_on_without_a_tween()
    {
        var box = Thing("Box", Vector3.Zero);
        var lid = Thing("Lid", Vector3.Zero);
        Run(new MoveToByCustom { _targetObject = new SceneObjectData(box), TargetObjectByName = "Lid", X = 2f, Y = 2f, _duration = 0.1f });
        w.h.StepSeconds(0.3f);
        Near(new Vector3(2, 2, 0), lid.transform.position);
        Near(Vector3.Zero, box.transform.position);

        mark.hits = 0;
        Run(new MoveTo { _targetObject = new SceneObjectData(box), TargetObjectByName = "Nothing", _toPosition = new Vector3(5, 5, 0) });
        w.h.Step(2);
        Assert.Equal(1, mark.hits);
        Assert.Equal(0, TweenSystem.Of(w.game).activeCount);
    }

    [Fact]
    public void Rotate_by_counts_whole_turns_and_rotate_add_counts_degrees()
    {
        var wheel = Thing("Wheel", Vector3.Zero);
        Run(new RotateBy { _targetObject = new SceneObjectData(wheel), _offset = new Vector3(0, 0, -1), _duration = 2f });
        w.h.StepSeconds(0.5f);
        Near(new Vector3(1, 0, 0), wheel.transform.up);   // a quarter of a clockwise turn
        Assert.Equal(0, mark.hits);
        w.h.StepSeconds(1.6f);
        Near(new Vector3(0, 1, 0), wheel.transform.up);
        Assert.Equal(1, mark.hits);

        var dial = Thing("Dial", Vector3.Zero);
        Run(new RotateAdd { _targetObject = new SceneObjectData(dial), _offset = new Vector3(0, 0, 90), _duration = 0.2f });
        w.h.StepSeconds(0.4f);
        Near(new Vector3(-1, 0, 0), dial.transform.up);
    }

    [Fact]
    public void Move_to_at_a_speed_takes_the_distance_over_the_speed()
    {
        var box = Thing("Box", Vector3.Zero);
        Run(new MoveTo { _targetObject = new SceneObjectData(box), _toPosition = new Vector3(4, 0, 0), durationEnum = DurationEnum.SPEED, _duration = 2f });
        w.h.StepSeconds(1f);
        Assert.InRange(box.transform.position.X, 1.8f, 2.2f);
        Assert.Equal(0, mark.hits);
        w.h.StepSeconds(1.1f);
        Near(new Vector3(4, 0, 0), box.transform.position);
        Assert.Equal(1, mark.hits);
    }

    [Fact]
    public void Move_to_a_reference_object_heads_for_it_instead_of_the_position()
    {
        var box = Thing("Box", Vector3.Zero);
        var goal = Thing("Goal", new Vector3(-2, 3, 0));
        Run(new MoveTo { _targetObject = new SceneObjectData(box), _toTransform = goal.transform, _toPosition = new Vector3(9, 9, 0), _duration = 0.2f });
        w.h.StepSeconds(0.4f);
        Near(new Vector3(-2, 3, 0), box.transform.position);
        Assert.Equal(1, mark.hits);
    }

    [Fact]
    public void Move_to_follows_a_named_path_reversed_and_ignores_the_position()
    {
        var path = new SceneObject(w.game, "Rail").AddComponent<TweenPath>();
        path.pathName = "Swoop";
        path.nodes.AddRange([new Vector3(0, 0, 0), new Vector3(1, 2, 0), new Vector3(3, 1, 0)]);
        var box = Thing("Box", new Vector3(3, 1, 0));
        Run(new MoveTo { _targetObject = new SceneObjectData(box), _toPosition = new Vector3(9, 9, 0), PathName = "swoop", GetPathReversed = true, _duration = 0.5f });
        w.h.StepSeconds(0.7f);
        Near(Vector3.Zero, box.transform.position);
        Assert.Equal(1, mark.hits);
    }

    [Fact]
    public void Move_to_an_unknown_path_logs_the_name_leaves_the_object_and_still_completes()
    {
        var box = Thing("Box", new Vector3(1, 1, 0));
        Run(new MoveTo { _targetObject = new SceneObjectData(box), PathName = "Nowhere", _duration = 0.3f });
        w.h.StepSeconds(0.5f);
        Assert.Contains(w.h.log.errors, e => e.message.Contains("Nowhere", StringComparison.Ordinal));
        Near(new Vector3(1, 1, 0), box.transform.position);
        Assert.Equal(1, mark.hits);
    }

    [Fact]
    public void Scale_to_never_loops_so_a_ping_pong_still_ends_and_continues()
    {
        var box = Thing("Box", Vector3.Zero);
        Run(new ScaleTo { _targetObject = new SceneObjectData(box), _toScale = new Vector3(2, 2, 1), loopType = LoopType.PingPong, _duration = 0.3f });
        w.h.StepSeconds(1f);
        Near(new Vector3(2, 2, 1), box.transform.localScale);
        Assert.Equal(1, mark.hits);
    }

    [Fact]
    public void Circle_move_goes_on_at_once_and_circles_every_frame()
    {
        var moon = Thing("Moon", new Vector3(9, 9, 5));
        var earth = Thing("Earth", Vector3.Zero);
        var circle = new CircleMove { TargetTransform = moon.transform, CenterGO = earth.transform, R = 2f, Speed = 1f };
        Run(circle);
        w.h.Step();
        Near(new Vector3(2, 0, 5), moon.transform.position);
        Assert.Equal(1, mark.hits);
        for (int i = 0; i < 20; i++)
        {
            float before = circle.angle;
            w.h.Step();
            Assert.InRange(circle.angle - before, 1f, 3f);
        }
        Assert.Equal(5f, moon.transform.position.Z);
        Assert.InRange(Vector3.Distance(moon.transform.position, new Vector3(0, 0, 5)), 1.999f, 2.001f);
    }

    [Theory]
    [InlineData(true, 2f, "Target: Moon")]
    [InlineData(true, 0f, "Error: No 半径")]
    [InlineData(false, 2f, "Error: No 中心点")]
    public void Circle_move_summary_names_what_is_missing(bool centre, float r, string expected)
    {
        var circle = new CircleMove { TargetTransform = Thing("Moon", Vector3.Zero).transform, R = r };
        if (centre) circle.CenterGO = Thing("Earth", Vector3.Zero).transform;
        Assert.Equal(expected, circle.GetSummary());
        Assert.Equal(Color.FromBytes(235, 191, 217), circle.GetButtonColor());
    }

    [Fact]
    public void Tween_commands_share_the_base_summary_and_colour()
    {
        var box = Thing("Box", Vector3.Zero);
        Command[] commands =
        [
            new MoveToByCustom(), new RotateBy(), new MoveTo(), new MoveFrom(), new MoveAdd(), new RotateTo(),
            new RotateFrom(), new RotateAdd(), new ScaleTo(), new ScaleFrom(), new ScaleAdd(),
        ];
        foreach (var command in commands)
        {
            Assert.Equal("Error: No target object selected", command.GetSummary());
            ((TweenCommand)command)._targetObject = new SceneObjectData(box);
            ((TweenCommand)command).waitUntilFinished = false;
            Assert.Equal("Box over 1 seconds IsWait: False", command.GetSummary());
            Assert.Equal(Color.FromBytes(233, 163, 180), command.GetButtonColor());
        }
    }

    [Theory]
    [InlineData(nameof(MoveFrom), new float[] { 4, 0, 0 }, "position")]
    [InlineData(nameof(MoveAdd), new float[] { 3, 2, 0 }, "position")]
    [InlineData(nameof(RotateTo), new float[] { 0, 0, 90 }, "angles")]
    [InlineData(nameof(ScaleFrom), new float[] { 3, 3, 1 }, "scale")]
    [InlineData(nameof(ScaleAdd), new float[] { 2, 2, 0 }, "scale")]
    public void The_other_members_start_their_own_tween_and_continue_at_its_end(string kind, float[] v, string what)
    {
        var box = Thing("Box", new Vector3(1, 2, 0));
        var value = new Vector3(v[0], v[1], v[2]);
        TweenCommand command = kind switch
        {
            nameof(MoveFrom) => new MoveFrom { _fromPosition = value },
            nameof(MoveAdd) => new MoveAdd { _offset = value, space = Space.World },
            nameof(RotateTo) => new RotateTo { _toRotation = value },
            nameof(ScaleFrom) => new ScaleFrom { _fromScale = value },
            _ => new ScaleAdd { _offset = value },
        };
        command._targetObject = new SceneObjectData(box);
        command._duration = 0.2f;
        Run(command);
        w.h.StepSeconds(0.4f);
        Assert.Equal(1, mark.hits);
        Vector3 expected = kind switch
        {
            nameof(MoveFrom) => new Vector3(1, 2, 0),      // back where it was
            nameof(MoveAdd) => new Vector3(4, 4, 0),
            nameof(RotateTo) => new Vector3(0, 0, 90),
            nameof(ScaleFrom) => Vector3.One,
            _ => new Vector3(3, 3, 1),
        };
        Vector3 actual = what switch
        {
            "position" => box.transform.position,
            "angles" => box.transform.eulerAngles,
            _ => box.transform.localScale,
        };
        Near(expected, actual);
    }
}
