using System.Numerics;
using Diorama.Testing;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    private readonly FixtureRoot _root = new();
    private readonly GameHarness _h;
    private readonly List<string> _journal = [];

    public ContactTests() => _h = _root.StartGame();

    public void Dispose()
    {
        _h.Dispose();
        _root.Dispose();
    }

    private sealed class ContactLog : Script
    {
        public List<string> journal = null!;
        protected override void OnContactEnter(Collider2D other) => journal.Add($"{name}+{other.name}");
        protected override void OnContactExit(Collider2D other) => journal.Add($"{name}-{other.name}");
    }

    private SceneObject Box(string name, float x, bool moving)
    {
        var obj = new SceneObject(_h.game, name);
        obj.transform.position = new Vector3(x, 0, 0);
        obj.AddComponent<BoxCollider2D>();
        if (moving) obj.AddComponent<MovingBody2D>();
        obj.AddComponent<ContactLog>().journal = _journal;
        return obj;
    }

    [Fact]
    public void Contacts_enter_and_exit_as_a_moving_object_passes_over_a_target()
    {
        var mover = Box("mover", -3, moving: true);
        Box("target", 0, moving: false);
        _h.StepSeconds(0.1f);
        Assert.Empty(_journal);

        mover.transform.position = new Vector3(-0.5f, 0, 0);
        _h.StepSeconds(0.1f);
        Assert.Equal(["mover+target", "target+mover"], _journal);

        _journal.Clear();
        mover.transform.position = new Vector3(0.5f, 0, 0); // still overlapping: nothing new
        _h.StepSeconds(0.1f);
        Assert.Empty(_journal);

        mover.transform.position = new Vector3(3, 0, 0);
        _h.StepSeconds(0.1f);
        Assert.Equal(["mover-target", "target-mover"], _journal);
    }

    [Fact]
    public void Two_objects_without_a_body_never_touch()
    {
        Box("a", 0, moving: false);
        Box("b", 0.2f, moving: false);
        _h.StepSeconds(0.1f);
        Assert.Empty(_journal);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_collider_that_goes_away_ends_its_contacts_with_an_exit(string how)
    {
        Box("mover", 0, moving: true);
        var target = Box("target", 0.5f, moving: false);
        _h.StepSeconds(0.1f);
        _journal.Clear();
        switch (how)
        {
            case "disable": target.GetComponent<BoxCollider2D>()!.enabled = false; break;
            case "deactivate": target.SetActive(false); break;
            case "destroy": _h.game.Destroy(target); break;
        }
        _h.StepSeconds(0.1f);
        Assert.Contains("mover-target", _journal);
        Assert.DoesNotContain("mover+target", _journal);
        Assert.Single(_journal, e => e == "mover-target");
    }

    private sealed class DisableOnExit : Script
    {
        protected override void OnContactExit(Collider2D other) => GetComponent<BoxCollider2D>()!.enabled = false;
    }

    [Fact]
    public void A_receiver_that_disables_its_collider_on_exit_does_not_swallow_the_other_exits_of_the_step()
    {
        var mover = Box("mover", 0, moving: true);
        Box("left", -0.5f, moving: false).AddComponent<DisableOnExit>();
        Box("right", 0.5f, moving: false);
        _h.StepSeconds(0.1f);
        _journal.Clear();

        mover.transform.position = new Vector3(10, 0, 0);
        _h.StepSeconds(0.1f);
        Assert.Contains("mover-left", _journal);
        Assert.Contains("mover-right", _journal);
        Assert.Contains("right-mover", _journal);
    }
}
