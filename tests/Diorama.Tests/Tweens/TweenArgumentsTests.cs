using System.Collections;
using System.Numerics;

namespace Diorama.Tests.Tweens;

public sealed class TweenArgumentsTests : IDisposable
{
    private readonly TweenWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Seconds from the start until the completion message arrived.</summary>
    private float Duration(Func<SceneObject, IDictionary, TweenHandle> start, Vector3 at, params object[] args)
    {
        var obj = _world.Make("Target", at);
        var listener = obj.AddComponent<Listener>();
        var table = Tween.Hash(args);
        table["oncomplete"] = "Done";
        start(obj, table);
        for (int i = 0; i < 600 && listener.Count("Done") == 0; i++) _world.Step();
        return listener.heard.Single(h => h.message == "Done").time;
    }

    public static TheoryData<string, object[], float> SpeedCases => new()
    {
        { "MoveTo", ["x", 3, "speed", 2], 1.5f },
        { "MoveTo", ["islocal", true, "y", -1, "speed", 10], 0.1f },
        { "MoveTo", ["x", 3, "speed", 2, "time", 10], 1.5f },
        { "MoveAdd", ["amount", new Vector3(0, 4, 0), "speed", 8], 0.5f },
        { "RotateTo", ["z", 90, "speed", 45], 2f },
        { "RotateBy", ["z", 0.5f, "speed", 360], 0.5f },
        { "ScaleTo", ["scale", new Vector3(1, 3, 1), "speed", 4], 0.5f },
        { "ColorTo", ["a", 0f, "speed", 2], 0.5f },
        { "MoveTo", ["x", 0, "speed", 5], 1f / 60f },
    };

    [Theory]
    [MemberData(nameof(SpeedCases))]
    public void With_a_speed_the_duration_is_the_distance_over_the_speed(string kind, object[] args, float seconds)
    {
        Func<SceneObject, IDictionary, TweenHandle> start = kind switch
        {
            "MoveTo" => Tween.MoveTo,
            "MoveAdd" => Tween.MoveAdd,
            "RotateTo" => Tween.RotateTo,
            "RotateBy" => Tween.RotateBy,
            "ScaleTo" => Tween.ScaleTo,
            _ => (o, a) => { o.AddComponent<Tinted>(); return Tween.ColorTo(o, a); },
        };
        Assert.Equal(seconds, Duration(start, Vector3.Zero, args), 2);
    }

    [Fact]
    public void Argument_names_ignore_letter_case_also_in_a_plain_table()
    {
        var obj = _world.Make("Mover");
        var table = new Hashtable { ["X"] = 2, ["TIME"] = 1, ["EaseType"] = "EASEINQUAD", ["isLocal"] = true };
        Tween.MoveTo(obj, table);
        _world.StepSeconds(0.5f);
        Assert.Equal(0.5f, obj.transform.position.X, 3);
        Assert.DoesNotContain(_world.log.entries, e => e.message.Contains("tween", StringComparison.Ordinal));
    }

    public enum CommandEase { Linear, EaseOutExpo }

    public static TheoryData<object> EaseOutExpoForms => new(EaseType.EaseOutExpo, "easeOutExpo", "EASEOUTEXPO", CommandEase.EaseOutExpo, (int)EaseType.EaseOutExpo);

    [Theory]
    [MemberData(nameof(EaseOutExpoForms))]
    public void An_ease_is_named_by_value_by_text_or_by_another_kind_of_the_same_name(object ease)
    {
        var obj = _world.Make("Mover");
        Tween.MoveTo(obj, Tween.Hash("x", 1, "time", 1, "easetype", ease));
        _world.StepSeconds(0.5f);
        Assert.Equal(Easing.Evaluate(EaseType.EaseOutExpo, 0.5f), obj.transform.position.X, 3);
    }

    [Theory]
    [InlineData("time", "soon")]
    [InlineData("time", -1)]
    [InlineData("speed", 0)]
    [InlineData("delay", -2)]
    [InlineData("easetype", "wobbly")]
    [InlineData("looptype", "forever")]
    [InlineData("islocal", "yes")]
    [InlineData("position", "there")]
    [InlineData("oncompletetarget", 5)]
    public void A_bad_value_is_logged_by_name_and_the_tween_runs_with_the_default(string key, object value)
    {
        var duration = Duration(Tween.MoveTo, Vector3.Zero, "x", 1, key, value);
        Assert.Contains(_world.log.errors, e => e.message.Contains($"\"{key}\"", StringComparison.Ordinal) && e.context!.StartsWith("Target", StringComparison.Ordinal));
        Assert.Equal(1f, duration, 2);
    }

    [Fact]
    public void An_unknown_name_is_a_warning()
    {
        var obj = _world.Make("Mover");
        Tween.MoveTo(obj, Tween.Hash("x", 1, "tiem", 2));
        Assert.True(_world.log.Contains("unknown argument \"tiem\"", LogLevel.Warning));
        Assert.Equal(1, Tween.Count(obj));
    }

    [Fact]
    public void A_table_with_a_name_left_without_value_or_a_name_that_is_not_text_logs_and_keeps_the_rest()
    {
        using var ambient = _world.game.log.MakeAmbient();
        var table = Tween.Hash("x", 1, 5, "y", "time");
        Assert.Equal(["x"], table.Keys);
        Assert.True(_world.log.Contains("not text", LogLevel.Error));
        Assert.True(_world.log.Contains("\"time\" has no value", LogLevel.Error));
    }

    [Fact]
    public void No_object_is_a_logged_error_and_no_tween()
    {
        using var ambient = _world.game.log.MakeAmbient();
        Assert.False(Tween.MoveTo(null!, Tween.Hash("x", 1)).isRunning);
        Assert.True(_world.log.Contains("no object to tween", LogLevel.Error));
    }
}
