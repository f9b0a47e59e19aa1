using System.Numerics;
using Diorama.Testing;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Tweens;

/// <summary>A headless game on an empty resource folder, stepped at 60 frames a second, for tween tests.</summary>
public sealed class TweenWorld : IDisposable
{
    private readonly FixtureRoot _root = new();

    public TweenWorld() => harness = _root.StartGame();

    public GameHarness harness { get; }
    public Game game => harness.game;
    public LogCapture log => harness.log;

    /// <summary>The game's resource folder, for fixture documents.</summary>
    public FixtureRoot resources => _root;

    public SceneObject Make(string name, Vector3 position = default, SceneObject? parent = null)
    {
        var obj = new SceneObject(game, name);
        if (parent is not null) obj.transform.SetParent(parent.transform);
        obj.transform.localPosition = position;
        return obj;
    }

    public void Step(int frames = 1) => harness.Step(frames);

    public void StepSeconds(float seconds) => harness.StepSeconds(seconds);

    public void Dispose()
    {
        harness.Dispose();
        _root.Dispose();
    }
}

/// <summary>A drawable stand-in: one colour.</summary>
public sealed class Tinted : Component, ITintable
{
    public Color color { get; set; } = Color.white;
}

/// <summary>Records the tween messages it hears: name, argument, the game time and its object's position then.</summary>
public sealed class Listener : Script
{
    public readonly List<(string message, object? argument, float time, Vector3 position)> heard = [];

    public int Count(string message) => heard.Count(h => h.message == message);

    private void Note(string message, object? argument) => heard.Add((message, argument, game.time.time, transform.position));

    private void Done(object? argument) => Note(nameof(Done), argument);
    private void Started(object? argument) => Note(nameof(Started), argument);
    private void Stepped() => Note(nameof(Stepped), null);
}
