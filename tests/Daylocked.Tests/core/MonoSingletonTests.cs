using Diorama;
using Diorama.Testing;

namespace Daylocked.Tests.core;

public sealed class MonoSingletonTests : IDisposable
{
    private readonly GameHarness w = new(Directory.CreateTempSubdirectory("singleton-resources-").FullName, setup: ActiveGame.Use);

    public void Dispose()
    {
        w.Dispose();
        Directory.Delete(w.resourceRoot, recursive: true);
    }

    public sealed class Lonely : MonoSingleton<Lonely>
    {
        public int inits;

        protected override void OnSingletonInit() => inits++;
    }

    [Fact]
    public void The_first_use_makes_one_object_named_after_the_type_and_later_uses_return_it()
    {
        var first = Lonely.Instance;
        var second = Lonely.Instance;

        Assert.Same(first, second);
        Assert.Equal("Lonely", first.name);
        Assert.Equal(1, first.inits);
        var all = new List<Lonely>();
        w.game.FindObjectsOfType(all);
        Assert.Single(all);
    }

    [Fact]
    public void A_component_made_later_replaces_the_recorded_instance()
    {
        var made = Lonely.Instance;
        var placed = new SceneObject(w.game, "Placed").AddComponent<Lonely>();

        Assert.NotSame(made, placed);
        Assert.Same(placed, Lonely.Instance);
    }
}
