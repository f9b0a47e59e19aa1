using System.Numerics;

namespace Diorama.Tests.Tweens;

public sealed class TweenPathTests : IDisposable
{
    private static readonly Vector3[] s_square = [new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];
    private readonly TweenWorld _world = new();

    public void Dispose() => _world.Dispose();

    private TweenPath MakePath(string name, Vector3 at, params Vector3[] nodes)
    {
        var obj = _world.Make(name + "Path", at);
        var path = obj.AddComponent<TweenPath>();
        path.pathName = name;
        path.nodes = [.. nodes];
        return path;
    }

    [Theory]
    [InlineData("Swoop", false, new[] { 11f, 12f, 13f })]
    [InlineData("SWOOP", true, new[] { 13f, 12f, 11f })]
    [InlineData("swoop", false, new[] { 11f, 12f, 13f })]
    public void A_path_is_found_by_name_without_regard_to_case_in_world_space_and_in_either_order(string name, bool reversed, float[] xs)
    {
        MakePath("Swoop", new Vector3(10, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0));
        var points = TweenSystem.Of(_world.game).GetPath(name, reversed);
        Assert.Equal(xs, points!.Select(p => p.X));
    }

    [Fact]
    public void An_unknown_or_disabled_path_gives_nothing_and_logs_its_name()
    {
        var path = MakePath("Swoop", Vector3.Zero, Vector3.One);
        path.enabled = false;
        var system = TweenSystem.Of(_world.game);
        Assert.Null(system.GetPath("Swoop"));
        Assert.Null(system.GetPath("Loop"));
        Assert.True(_world.log.Contains("no tween path named \"Swoop\"", LogLevel.Error));
        Assert.True(_world.log.Contains("no tween path named \"Loop\"", LogLevel.Error));
        path.enabled = true;
        Assert.NotNull(system.GetPath("Swoop"));
    }

    [Fact]
    public void The_first_path_registered_under_a_name_wins()
    {
        MakePath("Twin", Vector3.Zero, new Vector3(1, 0, 0));
        MakePath("twin", Vector3.Zero, new Vector3(2, 0, 0));
        Assert.Equal(1f, TweenSystem.Of(_world.game).GetPath("TWIN")![0].X);
    }

    [Fact]
    public void A_path_is_authored_in_a_scene_document()
    {
        _world.resources.Write("Scenes/Rails.scene", """
            {"name": "Rails", "children": [{"name": "Rail", "transform": {"position": [0, 5, 0]},
              "components": [{"type": "TweenPath", "pathName": "Drop", "nodes": [[0, 0], [0, -1, 2]]}]}]}
            """);
        Assert.NotNull(_world.harness.LoadScene("Scenes/Rails"));
        Assert.Equal([new Vector3(0, 5, 0), new Vector3(0, 4, 2)], TweenSystem.Of(_world.game).GetPath("drop")!);
    }

    [Fact]
    public void With_a_speed_a_path_takes_its_length_over_the_speed_at_an_even_pace()
    {
        var obj = _world.Make("Mover");
        var listener = obj.AddComponent<Listener>();
        Tween.MoveTo(obj, Tween.Hash("path", new[] { new Vector3(1, 0, 0), new Vector3(3, 0, 0) }, "speed", 1.5f, "oncomplete", "Done"));
        _world.StepSeconds(1);
        Assert.Equal(1.5f, obj.transform.position.X, 1);
        _world.StepSeconds(1);
        Assert.Equal(2f, listener.heard.Single().time, 2);
        Assert.Equal(new Vector3(3, 0, 0), obj.transform.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_path_move_passes_through_every_point_in_order_or_reversed(bool reversed)
    {
        MakePath("Square", Vector3.Zero, s_square);
        var obj = _world.Make("Mover", reversed ? new Vector3(0, 1, 0) : Vector3.Zero);
        var points = TweenSystem.Of(_world.game).GetPath("Square", reversed)!;
        Tween.MoveTo(obj, Tween.Hash("path", points, "time", 4));
        var order = new List<int>();
        for (int frame = 0; frame < 240; frame++)
        {
            _world.Step();
            for (int i = 0; i < s_square.Length; i++)
                if (Vector3.Distance(obj.transform.position, s_square[i]) < 0.02f && !order.Contains(i)) order.Add(i);
        }
        Assert.Equal(reversed ? [2, 1, 0] : [0, 1, 2], order);
        Assert.Equal(points[^1], obj.transform.position);
    }

    [Fact]
    public void Without_move_to_path_the_object_starts_on_the_first_point()
    {
        var obj = _world.Make("Mover", new Vector3(-5, 0, 0));
        Tween.MoveTo(obj, Tween.Hash("path", new List<Vector3> { new(0, 0, 0), new(2, 0, 0) }, "movetopath", false, "time", 1));
        _world.Step();
        Assert.InRange(obj.transform.position.X, 0f, 0.1f);
    }

    [Fact]
    public void A_local_path_moves_in_the_parents_space()
    {
        var parent = _world.Make("Parent", new Vector3(0, 10, 0));
        var obj = _world.Make("Mover", parent: parent);
        Tween.MoveTo(obj, Tween.Hash("path", new[] { new Vector3(1, 0, 0), new Vector3(1, 1, 0) }, "islocal", true, "time", 1));
        _world.StepSeconds(1);
        Assert.Equal(new Vector3(1, 11, 0), obj.transform.position);
    }

    [Fact]
    public void No_points_leave_the_object_in_place_and_the_tween_still_completes()
    {
        var obj = _world.Make("Mover", new Vector3(2, 0, 0));
        var listener = obj.AddComponent<Listener>();
        Tween.MoveTo(obj, Tween.Hash("path", TweenSystem.Of(_world.game).GetPath("Nowhere"), "time", 0.5f, "oncomplete", "Done"));
        _world.StepSeconds(0.5f);
        Assert.Equal(new Vector3(2, 0, 0), obj.transform.position);
        Assert.Equal(1, listener.Count("Done"));
    }
}
