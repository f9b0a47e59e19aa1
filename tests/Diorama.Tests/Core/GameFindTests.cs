using Diorama.Testing;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Core;

public sealed class GameFindTests : IDisposable
{
    private readonly FixtureRoot _root = new();
    private readonly GameHarness _h;

    private sealed class Marker : Script;

    public GameFindTests() => _h = _root.StartGame();

    public void Dispose()
    {
        _h.Dispose();
        _root.Dispose();
    }

    // Two loaded scenes and the persistent one, each with a tagged object carrying a marker; the first scene's
    // copy sits under an inactive parent.
    private (SceneObject first, SceneObject second, SceneObject kept) Populate()
    {
        var game = _h.game;
        var hidden = new SceneObject(game, "Hidden");
        var first = new SceneObject(game, "Item") { tag = "Loot" };
        first.transform.SetParent(hidden.transform);
        first.AddComponent<Marker>();
        hidden.SetActive(false);

        game.SetActiveScene(game.CreateScene("Second"));
        var second = new SceneObject(game, "Item") { tag = "Loot" };
        second.AddComponent<Marker>();

        var kept = new SceneObject(game, "Kept") { tag = "Loot" };
        kept.AddComponent<Marker>();
        game.DontDestroyOnLoad(kept);
        return (first, second, kept);
    }

    [Fact]
    public void Finds_skip_inactive_objects_and_search_the_scenes_in_load_order_then_the_persistent_one()
    {
        var (_, second, kept) = Populate();
        var game = _h.game;
        Assert.Same(second, game.Find("Item"));
        Assert.Same(kept, game.Find("Kept"));
        Assert.Null(game.Find("Hidden/Item"));
        Assert.Same(second, game.FindWithTag("Loot"));
        var tagged = new List<SceneObject>();
        game.FindObjectsWithTag("Loot", tagged);
        Assert.Equal([second, kept], tagged);
        Assert.Same(second.GetComponent<Marker>(), game.FindObjectOfType<Marker>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FindObjectsOfType_lists_every_scene_in_hierarchy_order_and_replaces_what_the_list_held(bool includeInactive)
    {
        var (first, second, kept) = Populate();
        var results = new List<Marker> { new() };
        _h.game.FindObjectsOfType(results, includeInactive);
        Marker[] expected = includeInactive
            ? [first.GetComponent<Marker>()!, second.GetComponent<Marker>()!, kept.GetComponent<Marker>()!]
            : [second.GetComponent<Marker>()!, kept.GetComponent<Marker>()!];
        Assert.Equal(expected, results);
    }
}
