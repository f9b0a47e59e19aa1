using System.Collections;
using System.Numerics;

namespace Diorama.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly TweenWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static TweenHandle Start(string kind, SceneObject obj, IDictionary args) => kind switch
    {
        "MoveTo" => Tween.MoveTo(obj, args),
        "MoveFrom" => Tween.MoveFrom(obj, args),
        "MoveAdd" => Tween.MoveAdd(obj, args),
        "RotateTo" => Tween.RotateTo(obj, args),
        "RotateFrom" => Tween.RotateFrom(obj, args),
        "RotateAdd" => Tween.RotateAdd(obj, args),
        "RotateBy" => Tween.RotateBy(obj, args),
        "ScaleTo" => Tween.ScaleTo(obj, args),
        "ScaleFrom" => Tween.ScaleFrom(obj, args),
        "ScaleAdd" => Tween.ScaleAdd(obj, args),
        "ColorTo" => Tween.ColorTo(obj, args),
        "ColorFrom" => Tween.ColorFrom(obj, args),
        "ColorAdd" => Tween.ColorAdd(obj, args),
        _ => throw new ArgumentException(kind),
    };

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Angles compared on the circle: 345 and -15 are one angle.</summary>
    private static void SameAngle(float expected, float actual) =>
        Assert.True(MathF.Abs(EulerAngles.Wrap(expected - actual + 180f) - 180f) < 0.05f, $"expected {expected}°, got {actual}°");

    public static TheoryData<string, object[], float, Vector3> Moves => new()
    {
        { "MoveTo", ["x", 3, "time", 1], 0.5f, new Vector3(1.5f, 1, 0) },
        { "MoveTo", ["x", 3, "time", 1], 1f, new Vector3(3, 1, 0) },
        { "MoveTo", ["position", new Vector3(2, 3, 4), "time", 2], 1f, new Vector3(1, 2, 2) },
        { "MoveTo", ["position", new Vector2(2, 3), "time", 1], 1f, new Vector3(2, 3, 0) },
        { "MoveTo", ["y", -3, "time", 1, "easetype", "easeOutQuad"], 0.5f, new Vector3(0, -2, 0) },
        { "MoveFrom", ["x", 4, "time", 1], 0f, new Vector3(4, 1, 0) },
        { "MoveFrom", ["x", 4, "time", 1], 0.25f, new Vector3(3, 1, 0) },
        { "MoveFrom", ["x", 4, "time", 1], 1f, new Vector3(0, 1, 0) },
        { "MoveAdd", ["amount", new Vector3(2, 0, 0), "time", 1], 0.5f, new Vector3(1, 1, 0) },
        { "MoveAdd", ["x", 2, "y", 1, "time", 1], 1f, new Vector3(2, 2, 0) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Moves_pass_the_expected_positions(string kind, object[] args, float seconds, Vector3 expected)
    {
        var obj = _world.Make("Mover", new Vector3(0, 1, 0));
        Start(kind, obj, Tween.Hash(args));
        if (seconds > 0) _world.StepSeconds(seconds);
        Near(expected, obj.transform.position);
    }

    [Theory]
    [InlineData(Space.Self, 0f, 2f)]
    [InlineData(Space.World, 2f, 0f)]
    public void A_move_add_goes_along_the_objects_own_axes_or_the_worlds(Space space, float x, float y)
    {
        var obj = _world.Make("Mover");
        obj.transform.localEulerAngles = new Vector3(0, 0, 90);
        Tween.MoveAdd(obj, Tween.Hash("x", 2, "space", space, "time", 1));
        _world.StepSeconds(1);
        Near(new Vector3(x, y, 0), obj.transform.position);
    }

    [Theory]
    [InlineData("MoveTo", true, 1f, 11f)]
    [InlineData("MoveTo", false, 1f, 1f)]
    [InlineData("MoveFrom", true, 0f, 11f)]
    [InlineData("MoveFrom", true, 1f, 10f)]
    [InlineData("MoveFrom", false, 0f, 1f)]
    public void Islocal_reads_the_position_in_the_parents_space(string kind, bool isLocal, float seconds, float worldX)
    {
        var parent = _world.Make("Parent", new Vector3(10, 0, 0));
        var obj = _world.Make("Child", parent: parent);
        Start(kind, obj, Tween.Hash("x", 1, "islocal", isLocal, "time", 1));
        if (seconds > 0) _world.StepSeconds(seconds);
        Assert.Equal(worldX, obj.transform.position.X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_move_towards_an_object_ends_on_its_world_position_in_either_space(bool isLocal)
    {
        var parent = _world.Make("Parent", new Vector3(10, 5, 0));
        var obj = _world.Make("Child", parent: parent);
        var goal = _world.Make("Goal", new Vector3(-2, 3, 0));
        Tween.MoveTo(obj, Tween.Hash("position", goal, "islocal", isLocal, "time", 0.5f));
        _world.StepSeconds(0.5f);
        Near(new Vector3(-2, 3, 0), obj.transform.position);
    }

    public static TheoryData<string, object[], float, float, float> Turns => new()
    {
        { "RotateTo", ["z", -15f, "time", 0.5f], 0f, 0.25f, -7.5f },
        { "RotateTo", ["z", -15f, "time", 0.5f], 0f, 0.5f, -15f },
        { "RotateTo", ["rotation", new Vector3(0, 0, 90), "time", 1], 0f, 0.5f, 45f },
        { "RotateTo", ["rotation", EulerAngles.FromZ(60), "time", 1], 0f, 1f, 60f },
        // From 10 to 350 the short way passes through 0.
        { "RotateTo", ["z", 350f, "time", 1], 10f, 0.5f, 0f },
        { "RotateFrom", ["z", 90f, "time", 1], 10f, 0f, 90f },
        { "RotateFrom", ["z", 90f, "time", 1], 10f, 0.5f, 50f },
        { "RotateFrom", ["z", 90f, "time", 1], 10f, 1f, 10f },
        { "RotateAdd", ["z", 90f, "time", 1], 10f, 1f, 100f },
        { "RotateAdd", ["amount", new Vector3(0, 0, 720), "time", 2], 10f, 0.25f, 100f },
        { "RotateBy", ["z", 0.25f, "time", 1], 10f, 1f, 100f },
        { "RotateBy", ["z", -1f, "time", 2], 10f, 0.5f, -80f },
        { "RotateBy", ["z", -1f, "time", 2], 10f, 1f, -170f },
        { "RotateBy", ["amount", new Vector3(0, 0, -1), "time", 2], 10f, 2f, 10f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Rotations_pass_the_expected_angles(string kind, object[] args, float startZ, float seconds, float z)
    {
        var obj = _world.Make("Turner");
        obj.transform.localEulerAngles = new Vector3(0, 0, startZ);
        Start(kind, obj, Tween.Hash(args));
        if (seconds > 0) _world.StepSeconds(seconds);
        SameAngle(z, obj.transform.localEulerAngles.Z);
    }

    [Fact]
    public void Rotate_by_in_whole_turns_makes_one_full_turn_through_every_quarter()
    {
        var hand = _world.Make("Hand");
        Tween.RotateBy(hand, Tween.Hash("z", -1f, "time", 4, "easetype", "linear"));
        float[] expected = [270f, 180f, 90f, 0f];
        for (int q = 0; q < 4; q++)
        {
            _world.StepSeconds(1);
            SameAngle(expected[q], hand.transform.localEulerAngles.Z);
        }
        Assert.Equal(0, Tween.Count(hand));
    }

    [Fact]
    public void Rotate_by_in_world_space_turns_about_the_worlds_axis_under_a_turned_parent()
    {
        var parent = _world.Make("Parent");
        parent.transform.localEulerAngles = new Vector3(0, 0, 30);
        var obj = _world.Make("Child", parent: parent);
        Tween.RotateBy(obj, Tween.Hash("z", 0.25f, "space", "world", "time", 1));
        _world.StepSeconds(1);
        SameAngle(120f, obj.transform.eulerAngles.Z);
        SameAngle(90f, obj.transform.localEulerAngles.Z);
    }

    public static TheoryData<string, object[], float, Vector3> Scales => new()
    {
        { "ScaleTo", ["scale", 2f, "time", 1], 0.5f, new Vector3(1.5f) },
        { "ScaleTo", ["x", 3, "time", 1], 1f, new Vector3(3, 1, 1) },
        { "ScaleTo", ["scale", new Vector3(2, 4, 1), "time", 1], 0.5f, new Vector3(1.5f, 2.5f, 1) },
        { "ScaleFrom", ["scale", new Vector3(2, 2, 2), "time", 1], 0f, new Vector3(2) },
        { "ScaleFrom", ["scale", new Vector3(2, 2, 2), "time", 1], 1f, new Vector3(1) },
        { "ScaleAdd", ["amount", new Vector3(1, 1, 0), "time", 1], 1f, new Vector3(2, 2, 1) },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void Scales_pass_the_expected_values(string kind, object[] args, float seconds, Vector3 expected)
    {
        var obj = _world.Make("Grower");
        Start(kind, obj, Tween.Hash(args));
        if (seconds > 0) _world.StepSeconds(seconds);
        Near(expected, obj.transform.localScale);
    }

    public static TheoryData<string, object[], float, Vector4> Colours => new()
    {
        { "ColorTo", ["a", 0.5f, "time", 0.3f], 0.15f, new Vector4(1, 1, 1, 0.75f) },
        { "ColorTo", ["a", 0.5f, "time", 0.3f, "namedcolorvalue", "_Color"], 0.3f, new Vector4(1, 1, 1, 0.5f) },
        { "ColorTo", ["color", new Color(0, 0, 1, 1), "time", 1], 0.5f, new Vector4(0.5f, 0.5f, 1, 1) },
        { "ColorFrom", ["color", Color.black, "time", 1], 0f, new Vector4(0, 0, 0, 1) },
        { "ColorFrom", ["color", Color.black, "time", 1], 1f, new Vector4(1, 1, 1, 1) },
        { "ColorAdd", ["r", -0.5f, "a", -1f, "time", 1], 1f, new Vector4(0.5f, 1, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void Colours_pass_the_expected_values(string kind, object[] args, float seconds, Vector4 expected)
    {
        var obj = _world.Make("Glow");
        var tint = obj.AddComponent<Tinted>();
        Start(kind, obj, Tween.Hash(args));
        if (seconds > 0) _world.StepSeconds(seconds);
        var c = tint.color;
        Assert.True(Vector4.Distance(expected, new Vector4(c.r, c.g, c.b, c.a)) < 1e-3f, $"expected {expected}, got {c}");
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0f)]
    public void A_colour_tween_reaches_the_children_only_when_asked(bool includeChildren, float childAlpha)
    {
        var obj = _world.Make("View");
        var own = obj.AddComponent<Tinted>();
        var child = _world.Make("Glow", parent: obj).AddComponent<Tinted>();
        child.color = Color.white.WithAlpha(0.5f);
        Tween.ColorTo(obj, Tween.Hash("a", 0f, "time", 1, "includechildren", includeChildren));
        _world.StepSeconds(1);
        Assert.Equal(0f, own.color.a, 3);
        Assert.Equal(childAlpha, child.color.a, 3);
    }

    [Fact]
    public void A_colour_tween_on_an_object_without_colour_warns_and_still_completes()
    {
        var obj = _world.Make("Bare");
        var listener = obj.AddComponent<Listener>();
        Tween.ColorTo(obj, Tween.Hash("a", 0f, "time", 0.1f, "oncomplete", "Done"));
        _world.StepSeconds(0.2f);
        Assert.True(_world.log.Contains("nothing with a colour", LogLevel.Warning));
        Assert.Equal(1, listener.Count("Done"));
    }
}
