using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Documents;

public sealed class DocumentErrorTests
{
    public enum ErrKind { Plain, Fancy }

    public sealed class ErrData
    {
        public int count;
    }

    public sealed class ErrProbe : Behaviour
    {
        public int count;
        public ErrKind kind;
        public ErrData data = new();
        public ErrProbe? target;
        public Sprite? icon;
        public AuthoredEvent onClick = new();

        public void Known() { }
    }

    [Theory]
    [InlineData("""{"name": "R", "colour": "red"}""", "Prefabs/Broken.prefab", "$", "unknown key \"colour\"")]
    [InlineData("""{"name": "R", "components": [{"type": "ErrProbe", "nope": 1}]}""", "Prefabs/Broken.prefab", "$.components[0]", "unknown key \"nope\" for ErrProbe")]
    [InlineData("""{"name": "R", "components": [{"type": "ErrProbe", "data": {"count": 1, "extra": 2}}]}""", "Prefabs/Broken.prefab", "$.components[0].data", "unknown key \"extra\" for ErrData")]
    [InlineData("""{"name": "R", "transform": {"position": [0, 0], "spin": 3}}""", "Prefabs/Broken.prefab", "$.transform", "unknown key \"spin\"")]
    [InlineData("""{"name": "R", "components": [{"type": "ErrProbe", "count": "three"}]}""", "Prefabs/Broken.prefab", "$.components[0].count", "expected a number")]
    [InlineData("""{"name": "R", "components": [{"type": "ErrProbe", "count": 1.5}]}""", "Prefabs/Broken.prefab", "$.components[0].count", "expected a whole number")]
    [InlineData("""{"name": "R", "components": [{"type": "ErrProbe", "data": {"count": true}}]}""", "Prefabs/Broken.prefab", "$.components[0].data.count", "expected a number")]
    [InlineData("""{"name": "R", "components": [{"type": "ErrProbe", "kind": "Purple"}]}""", "Prefabs/Broken.prefab", "$.components[0].kind", "\"Purple\" is not a value of ErrKind")]
    [InlineData("""{"name": "R", "components": [{"type": "ErrProbe", "kind": 5}]}""", "Prefabs/Broken.prefab", "$.components[0].kind", "5 is not a value of ErrKind")]
    [InlineData("""{"name": "R", "components": [{"type": "ErrProbe", "kind": 10000000000}]}""", "Prefabs/Broken.prefab", "$.components[0].kind", "10000000000 is not a value of ErrKind")]
    [InlineData("""{"name": "R", "transform": {"position": "up"}}""", "Prefabs/Broken.prefab", "$.transform.position", "expected an array of 2 to 3 numbers")]
    [InlineData("""{"name": 7}""", "Prefabs/Broken.prefab", "$.name", "expected a string")]
    [InlineData("""{"name": "R", "components": [{"type": "NoSuchThing"}]}""", "Prefabs/Broken.prefab", "$.components[0].type", "unknown component type: no type named \"NoSuchThing\"")]
    [InlineData("""{"name": "R", "components": [{"type": "ErrData"}]}""", "Prefabs/Broken.prefab", "$.components[0].type", "unknown component type: \"ErrData\" is not a Component")]
    [InlineData("""{"name": "R", "components": [{"type": "ErrProbe", "target": "@Missing/Child"}]}""", "Prefabs/Broken.prefab", "$.components[0].target", "reference \"@Missing/Child\" resolves to nothing")]
    [InlineData("""{"name": "R", "components": [{"type": "ErrProbe", "target": "@C"}], "children": [{"name": "C"}]}""", "Prefabs/Broken.prefab", "$.components[0].target", "reference \"@C\" resolves to C, which has no ErrProbe")]
    [InlineData("""{"name": "R", "components": [{"type": "ErrProbe", "icon": "Sprites/None#x"}]}""", "Prefabs/Broken.prefab", "$.components[0].icon", "missing resource \"Sprites/None#x\"")]
    [InlineData("""{"name": "R", "components": [{"type": "ErrProbe", "icon": "../Sprites/UI"}]}""", "Prefabs/Broken.prefab", "$.components[0].icon", "resource path \"../Sprites/UI\" refused")]
    [InlineData("""{"name": "R", "children": [{"prefab": "Prefabs/Nowhere"}]}""", "Prefabs/Broken.prefab", "$.children[0].prefab", "missing prefab \"Prefabs/Nowhere\"")]
    [InlineData("""{"name": "R", "children": [{"name": "C", "children": [{"prefab": "Prefabs/Broken"}]}]}""", "Prefabs/Broken.prefab", "$.children[0].children[0].prefab", "\"Prefabs/Broken\" includes itself")]
    [InlineData("""{"name": "R", "children": [{"prefab": "Prefabs/Loop"}]}""", "Prefabs/Loop.prefab", "$.children[0].prefab", "\"Prefabs/Broken\" includes itself")]
    [InlineData("""{"name": "R", "children": [{"prefab": "Prefabs/BadInner"}]}""", "Prefabs/BadInner.prefab", "$.components[0]", "unknown key \"wrong\" for ErrProbe")]
    [InlineData("""{"name": "R", "children": [{"prefab": "Prefabs/Good", "set": {"Nope/ErrProbe.count": 1}}]}""", "Prefabs/Broken.prefab", "$.children[0].set[\"Nope/ErrProbe.count\"]", "\"Nope\" is not a child of Good")]
    [InlineData("""{"name": "R", "children": [{"prefab": "Prefabs/Good", "set": {"ErrProbe.count": "x"}}]}""", "Prefabs/Broken.prefab", "$.children[0].set[\"ErrProbe.count\"]", "expected a number")]
    [InlineData("""{"name": "R", "components": [{"type": "ErrProbe", "onClick": [{"target": "@/R", "method": "Nope"}]}]}""", "Prefabs/Broken.prefab", "$.components[0].onClick[0].method", "no component of R has an operation \"Nope\"")]
    [InlineData("""{"name": "R", "components": [{"type": "ErrProbe", "onClick": [{"target": "@/Elsewhere", "method": "Known"}]}]}""", "Prefabs/Broken.prefab", "$.components[0].onClick[0].target", "reference \"@/Elsewhere\" resolves to nothing")]
    public void Each_error_names_the_file_and_the_json_path_and_nothing_is_created(string document, string file, string jsonPath, string message)
    {
        using var root = new FixtureRoot();
        root.Write("Prefabs/Broken.prefab", document)
            .Write("Prefabs/Good.prefab", """{"name": "Good", "components": [{"type": "ErrProbe"}]}""")
            .Write("Prefabs/BadInner.prefab", """{"name": "Inner", "components": [{"type": "ErrProbe", "wrong": 1}]}""")
            .Write("Prefabs/Loop.prefab", """{"name": "Loop", "children": [{"prefab": "Prefabs/Broken"}]}""");
        using var h = root.StartGame();
        var template = h.game.resources.Load<ObjectTemplate>("Prefabs/Broken")!;

        var made = h.game.Instantiate(template);

        Assert.Null(made);
        Assert.Empty(h.game.activeScene.rootObjects);
        Assert.Collection(h.log.errors,
            e => Assert.Equal($"{file}: {jsonPath}: {message}", e.message[..Math.Min(e.message.Length, file.Length + jsonPath.Length + message.Length + 4)]),
            e => Assert.Equal("Prefabs/Broken.prefab: 1 error(s); nothing was created from it", e.message));
    }

    [Fact]
    public void A_document_with_several_errors_logs_every_one()
    {
        using var root = new FixtureRoot();
        root.Write("Prefabs/Twice.prefab", """
            {"name": "R", "components": [{"type": "ErrProbe", "nope": 1}],
             "children": [{"name": "C", "components": [{"type": "ErrProbe", "count": "three", "target": "@Gone"}]}]}
            """);
        using var h = root.StartGame();

        Assert.Null(h.game.Instantiate(h.game.resources.Load<ObjectTemplate>("Prefabs/Twice")!));

        Assert.Equal(
            [
                "Prefabs/Twice.prefab: $.components[0]: unknown key \"nope\" for ErrProbe",
                "Prefabs/Twice.prefab: $.children[0].components[0].count: expected a number (Int32)",
                "Prefabs/Twice.prefab: $.children[0].components[0].target: reference \"@Gone\" resolves to nothing",
                "Prefabs/Twice.prefab: 3 error(s); nothing was created from it",
            ],
            h.log.errors.Select(e => e.message));
        Assert.Empty(h.game.activeScene.rootObjects);
    }

    [Fact]
    public void A_scene_with_errors_leaves_the_current_scene_as_it_was()
    {
        using var root = new FixtureRoot();
        root.Write("Scenes/Bad.scene", """
            {"name": "Bad", "children": [{"name": "Fine"}, {"name": "Broken", "components": [{"type": "ErrProbe", "count": false}]}], "lights": 1}
            """);
        using var h = root.StartGame();
        var keep = new SceneObject(h.game, "Keep");
        var before = h.game.activeScene;

        Assert.Null(h.game.LoadSceneNow("Scenes/Bad"));

        Assert.Equal(
            [
                "Scenes/Bad.scene: $: unknown key \"lights\"",
                "Scenes/Bad.scene: $.children[1].components[0].count: expected a number (Int32)",
                "Scenes/Bad.scene: 2 error(s); nothing was created from it",
            ],
            h.log.errors.Select(e => e.message));
        Assert.Same(before, h.game.activeScene);
        Assert.Equal([keep], h.game.activeScene.rootObjects);
        Assert.Null(h.game.Find("Fine"));
    }

    [Fact]
    public void A_document_that_is_not_json_is_logged_with_its_file_and_line()
    {
        using var root = new FixtureRoot();
        root.Write("Prefabs/Mangled.prefab", "{\n  \"name\": \"R\",\n  \"components\": [\n}");
        using var h = root.StartGame();

        Assert.Null(h.game.resources.Load<ObjectTemplate>("Prefabs/Mangled"));

        Assert.Contains(h.log.errors, e => e.message.StartsWith("Prefabs/Mangled.prefab: not valid JSON (line 4)", StringComparison.Ordinal));
    }
}
