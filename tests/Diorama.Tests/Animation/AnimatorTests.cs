using Diorama.Testing;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private const string controllerJson = """
        {
          "parameters": {"IsYao": false},
          "entry": "Idle",
          "states": {
            "Idle": {"loop": true, "clip": {"length": 1, "curves": [{"path": "Hand", "property": "position.x", "keys": [[0, 0], [1, 2]]}]},
                     "transitions": [{"to": "Pull", "when": {"IsYao": true}}]},
            "Pull": {"clip": {"length": 0.5,
                              "frames": [{"time": 0, "sprite": "Sprites/Lever#up"}, {"time": 0.25, "sprite": "Sprites/Lever#down"}],
                              "curves": [{"property": "alpha", "keys": [[0, 1], [0.5, 0.5]]}]},
                     "transitions": [{"to": "Idle", "atEnd": true, "when": {"IsYao": false}}]}
          }
        }
        """;

    private readonly FixtureRoot _root = new();
    private readonly GameHarness _h;

    public AnimatorTests()
    {
        _root.Write("Animations/Lever.json", controllerJson)
            .Write("Animations/Astray.json", """
                {"entry": "Ghost", "states": {"Idle": {"loop": true, "clip": {"length": 1}, "transitions": [{"to": "Nowhere"}]}}}
                """)
            .WritePng("Sprites/Lever.png", 64, 32)
            .Write("Sprites/Lever.atlas.json", """{"sprites": [{"name": "up", "x": 0, "y": 0, "w": 32, "h": 32}, {"name": "down", "x": 32, "y": 0, "w": 32, "h": 32}]}""");
        _h = _root.StartGame();
    }

    public void Dispose()
    {
        _h.Dispose();
        _root.Dispose();
    }

    private sealed class Picture : Component, ITintable
    {
        public Sprite? sprite = null; // the animator writes it by member name
        public Color color { get; set; } = Color.white;
    }

    private (Animator animator, Picture picture, Transform hand) Make(string controllerPath = "Animations/Lever")
    {
        var lever = new SceneObject(_h.game, "BaShou");
        lever.SetActive(false);
        var hand = new SceneObject(_h.game, "Hand");
        hand.transform.SetParent(lever.transform);
        var picture = lever.AddComponent<Picture>();
        var animator = lever.AddComponent<Animator>();
        animator.controller = _h.game.resources.Load<TextAsset>(controllerPath);
        lever.SetActive(true);
        return (animator, picture, hand.transform);
    }

    [Fact]
    public void The_entry_state_plays_its_curves_and_loops()
    {
        var (animator, _, hand) = Make();
        Assert.Equal("Idle", animator.currentStateName);
        _h.StepSeconds(0.5f);
        Assert.Equal(1f, hand.localPosition.X, 1);
        _h.StepSeconds(0.75f); // 1.25 s: looped to 0.25
        Assert.Equal(0.5f, hand.localPosition.X, 1);
    }

    [Fact]
    public void A_Boolean_parameter_drives_transitions_and_sprite_frames_follow_the_clip()
    {
        var (animator, picture, _) = Make();
        animator.SetBool("IsYao", true);
        _h.Step();
        Assert.Equal("Pull", animator.currentStateName);
        Assert.Equal("up", picture.sprite?.name);
        _h.StepSeconds(0.3f);
        Assert.Equal("down", picture.sprite?.name);
        Assert.InRange(picture.color.a, 0.65f, 0.75f);

        _h.StepSeconds(0.5f);
        Assert.Equal("Pull", animator.currentStateName); // ended, but the parameter still holds it
        animator.SetBool("IsYao", false);
        _h.Step();
        Assert.Equal("Idle", animator.currentStateName);
    }

    [Fact]
    public void Play_jumps_to_a_state_at_a_normalised_time_and_unknown_names_are_logged()
    {
        var (animator, picture, _) = Make();
        animator.Play("Pull", 0, 0.6f);
        Assert.Equal("down", picture.sprite?.name);
        animator.Play("Nope");
        animator.SetBool("Nope", true);
        Assert.Equal("Pull", animator.currentStateName);
        Assert.Equal(2, _h.log.errors.Count);
    }

    [Fact]
    public void An_entry_or_a_transition_to_a_missing_state_is_logged_and_the_animator_plays_on()
    {
        var (animator, _, _) = Make("Animations/Astray");
        Assert.Null(animator.currentStateName);
        Assert.Equal(2, _h.log.errors.Count);

        animator.Play("Idle");
        _h.StepSeconds(1.5f);
        Assert.Equal("Idle", animator.currentStateName);
        Assert.Equal(2, _h.log.errors.Count);
    }
}
