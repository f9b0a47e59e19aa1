using System.Numerics;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Documents;

public sealed class DocumentBindingTests
{
    public enum DocKind { None, Key, Door, Lamp = 7 }

    public class DocStep
    {
        public float wait;
    }

    public sealed class DocMoveStep : DocStep
    {
        public Vector2 to;
    }

    public sealed class DocSayStep : DocStep
    {
        public string line = "";
    }

    public sealed class DocData
    {
        public int count;
        public string label = "";
        public DocData? inner;
    }

    public sealed class DocTarget : Behaviour
    {
        public string id = "";
    }

    public sealed class DocProbe : Script
    {
        public int count = 5;
        public float speed;
        public double ratio;
        public long big;
        public bool on;
        public string title = "default";
        public DocKind kind;
        public DocKind kindByNumber;
        public Vector2 size;
        public Vector3 offset;
        public Quaternion turn = Quaternion.Identity;
        public Quaternion tilt = Quaternion.Identity;
        public Color tint;
        public List<int> numbers = [];
        public string[] names = [];
        public DocData data = new();
        public List<DocStep> steps = [];
        public DocTarget? target;
        public SceneObject? other;
        public Transform? place;
        public Sprite? icon;
        public int untouched = 42;
#pragma warning disable CS0649 // set only by documents
        [Authored] private readonly int _secret;
#pragma warning restore CS0649
        [Authored] private string hidden { get; set; } = "";

        public int secret => _secret;
        public string hiddenValue => hidden;
        public int countAtAwake { get; private set; } = -1;

        protected override void Awake() => countAtAwake = count;
    }

    public sealed class DocButton : Behaviour
    {
        public AuthoredEvent onClick = new();
    }

    public sealed class DocReceiver : Behaviour
    {
        public readonly List<string> calls = [];

        public void Op(string arg) => calls.Add("Op " + arg);

        public void Ping() => calls.Add("Ping");
    }

    private const string ProbePrefab = """
        {
          "name": "Root",
          "tag": "Player",
          "transform": {"position": [1, 2, 3], "rotation": 30, "scale": 2},
          "components": [{
            "type": "DocProbe",
            "count": 12, "speed": 1.5, "ratio": 0.25, "big": 5000000000, "on": true, "title": "Hello",
            "kind": "door", "kindByNumber": 7,
            "size": [3, 4], "offset": [1, 2, 3],
            "turn": 90, "tilt": [90, 0, 0],
            "tint": "#FF800040",
            "numbers": [3, 1, 2], "names": ["a", "b"],
            "data": {"count": 3, "label": "outer", "inner": {"count": 4}},
            "steps": [{"type": "DocMoveStep", "wait": 1, "to": [5, 6]}, {"type": "DocSayStep", "line": "hi"}],
            "target": "@Child/Leaf", "other": "@/Root/Child", "place": "@Child",
            "icon": "Sprites/UI#quit",
            "_secret": 9, "hidden": "shh"
          }],
          "children": [
            {"name": "Child", "active": false, "children": [
              {"name": "Leaf", "transform": {"scale": [2, 3]}, "components": [{"type": "DocTarget", "id": "leaf", "enabled": false}]}
            ]}
          ]
        }
        """;

    [Fact]
    public void A_prefab_binds_every_kind_of_value()
    {
        using var root = new FixtureRoot();
        root.Write("Prefabs/Probe.prefab", ProbePrefab)
            .WritePng("Sprites/UI.png", 64, 32)
            .Write("Sprites/UI.atlas.json", """{"sprites":[{"name":"start","x":0,"y":0,"w":32,"h":32},{"name":"quit","x":32,"y":0,"w":32,"h":32}]}""");
        using var h = root.StartGame();

        var obj = h.game.Instantiate(h.game.resources.Load<ObjectTemplate>("Prefabs/Probe")!);

        Assert.Empty(h.log.errors);
        Assert.NotNull(obj);
        var p = obj.GetComponent<DocProbe>()!;
        Assert.Equal((12, 1.5f, 0.25, 5000000000L, true, "Hello"), (p.count, p.speed, p.ratio, p.big, p.on, p.title));
        Assert.Equal((DocKind.Door, DocKind.Lamp), (p.kind, p.kindByNumber));
        Assert.Equal((new Vector2(3, 4), new Vector3(1, 2, 3)), (p.size, p.offset));
        AssertNear(new Vector3(0f, 1f, 0f), Vector3.Transform(Vector3.UnitX, p.turn));
        AssertNear(Vector3.UnitZ, Vector3.Transform(new Vector3(0f, 1f, 0f), p.tilt));
        Assert.Equal("#FF800040", p.tint.ToHex());
        Assert.Equal([3, 1, 2], p.numbers);
        Assert.Equal(["a", "b"], p.names);
        Assert.Equal((3, "outer", 4), (p.data.count, p.data.label, p.data.inner?.count));
        Assert.Collection(p.steps,
            s => Assert.Equal((1f, new Vector2(5, 6)), (s.wait, Assert.IsType<DocMoveStep>(s).to)),
            s => Assert.Equal("hi", Assert.IsType<DocSayStep>(s).line));
        Assert.Equal((9, "shh", 42), (p.secret, p.hiddenValue, p.untouched));
        Assert.Equal(12, p.countAtAwake);

        var child = obj.transform.Find("Child")!;
        var leaf = obj.transform.Find("Child/Leaf")!;
        Assert.Same(leaf.sceneObject.GetComponent<DocTarget>(), p.target);
        Assert.Same(child.sceneObject, p.other);
        Assert.Same(child, p.place);
        Assert.Equal("quit", p.icon?.name);
        Assert.Same(h.game.resources.Load<Sprite>("Sprites/UI#quit"), p.icon);

        Assert.Equal(("Root(Clone)", "Player"), (obj.name, obj.tag));
        Assert.Equal(new Vector3(1, 2, 3), obj.transform.localPosition);
        Assert.Equal(30f, obj.transform.localEulerAngles.Z, 3);
        Assert.Equal(new Vector3(2), obj.transform.localScale);
        Assert.Equal(new Vector3(2, 3, 1), leaf.localScale);
        Assert.False(child.sceneObject.activeSelf);
        Assert.False(leaf.sceneObject.activeInHierarchy);
        Assert.False(p.target!.enabled);
        Assert.Equal("leaf", p.target.id);
    }

    [Fact]
    public void Prefab_instances_take_their_overrides()
    {
        using var root = new FixtureRoot();
        root.Write("Prefabs/Button.prefab", """
            {"name": "Button", "components": [{"type": "DocTarget", "id": "root"}],
             "children": [{"name": "Caption", "components": [{"type": "DocTarget", "id": "caption"}]}]}
            """);
        root.Write("Prefabs/Menu.prefab", """
            {"name": "Menu",
             "components": [{"type": "DocProbe", "target": "@Play/Caption"}],
             "children": [
               {"prefab": "Prefabs/Button", "name": "Play", "set": {"Caption/DocTarget.id": "play-caption", "DocTarget.id": "play"}},
               {"prefab": "prefabs/button", "name": "Quit", "transform": {"position": [0, -2, 0]}, "set": {"Caption/SceneObject.active": false}}
             ]}
            """);
        using var h = root.StartGame();

        var menu = h.game.Instantiate(h.game.resources.Load<ObjectTemplate>("Prefabs/Menu")!)!;

        Assert.Empty(h.log.errors);
        var play = menu.transform.Find("Play")!.sceneObject;
        var quit = menu.transform.Find("Quit")!.sceneObject;
        Assert.Equal("play", play.GetComponent<DocTarget>()!.id);
        Assert.Equal("play-caption", play.transform.Find("Caption")!.sceneObject.GetComponent<DocTarget>()!.id);
        Assert.Equal("root", quit.GetComponent<DocTarget>()!.id);
        Assert.Equal("caption", quit.transform.Find("Caption")!.sceneObject.GetComponent<DocTarget>()!.id);
        Assert.False(quit.transform.Find("Caption")!.sceneObject.activeSelf);
        Assert.True(play.transform.Find("Caption")!.sceneObject.activeSelf);
        Assert.Equal(new Vector3(0, -2, 0), quit.transform.localPosition);
        Assert.Same(play.transform.Find("Caption")!.sceneObject.GetComponent<DocTarget>(), menu.GetComponent<DocProbe>()!.target);
    }

    [Fact]
    public void A_scene_document_loads_and_its_authored_listeners_call_their_operations()
    {
        using var root = new FixtureRoot();
        root.Write("Scenes/Menu.scene", """
            {"name": "Menu", "children": [
              {"name": "UICanvas", "rect": {"size": [720, 1280]}, "components": [{"type": "DocReceiver"}],
               "children": [{"name": "Start", "components": [{"type": "DocButton",
                 "onClick": [{"target": "@/UICanvas", "method": "Op", "arg": "t"}, {"target": "@/Other", "method": "Ping"}]}]}]},
              {"name": "Other", "components": [{"type": "DocReceiver"}]}
            ]}
            """);
        using var h = root.StartGame();

        var scene = h.game.LoadSceneNow("Scenes/Menu");

        Assert.Empty(h.log.errors);
        Assert.NotNull(scene);
        Assert.Equal("Menu", scene.name);
        Assert.Same(scene, h.game.activeScene);
        Assert.Equal(["UICanvas", "Other"], scene.rootObjects.Select(o => o.name));
        var canvas = scene.rootObjects[0];
        Assert.IsType<RectTransform>(canvas.transform);
        Assert.IsType<RectTransform>(canvas.transform.Find("Start"));

        var button = h.game.Find("UICanvas/Start")!.GetComponent<DocButton>()!;
        button.onClick.Invoke();

        Assert.Equal(["Op t"], canvas.GetComponent<DocReceiver>()!.calls);
        Assert.Equal(["Ping"], scene.rootObjects[1].GetComponent<DocReceiver>()!.calls);
        Assert.Equal(0, button.onClick.listenerCount);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
