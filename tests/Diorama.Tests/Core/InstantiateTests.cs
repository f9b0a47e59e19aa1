using System.Numerics;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Core;

public sealed class InstantiateTests
{
    private sealed class Notes
    {
        public int count;
        public List<int> numbers = [];
        public Notes? self;
    }

    private sealed class Linker : Script
    {
        public SceneObject? obj;
        public Transform? place;
        public Linker? peer;
        public Linker? outside;
        public List<Linker?> peers = [];
        public Linker?[] peerArray = [];
        public Notes notes = new();
        public Notes? sameNotes;
        public Dictionary<string, int> scores = new(StringComparer.OrdinalIgnoreCase);
        public Sprite? icon;
        public AuthoredEvent onDone = new();
        public int value;
        private int _runtimeOnly;
        public int awakeCount { get; private set; }
        public int valueAtAwake { get; private set; } = -1;

        public int runtimeOnly { get => _runtimeOnly; set => _runtimeOnly = value; }

        protected override void Awake()
        {
            awakeCount++;
            valueAtAwake = value;
        }

        public void Done() => value += 100;
    }

    private sealed class Marker : Behaviour;

    private static (SceneObject root, Linker rootLinker, Linker childLinker, Linker outsider) Build(Game game)
    {
        var outsideObj = new SceneObject(game, "Outside");
        var outsider = outsideObj.AddComponent<Linker>();
        var root = new SceneObject(game, "Root");
        var child = new SceneObject(game, "Child");
        child.transform.SetParent(root.transform);
        var rootLinker = root.AddComponent<Linker>();
        var childLinker = child.AddComponent<Linker>();
        rootLinker.obj = child;
        rootLinker.place = child.transform;
        rootLinker.peer = childLinker;
        rootLinker.outside = outsider;
        rootLinker.peers = [childLinker, outsider, rootLinker, null];
        rootLinker.peerArray = [outsider, childLinker];
        childLinker.peer = rootLinker;
        childLinker.obj = root;
        return (root, rootLinker, childLinker, outsider);
    }

    [Fact]
    public void A_copy_is_named_clone_and_its_references_into_the_copy_point_at_the_copies()
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        var (original, rootLinker, childLinker, outsider) = Build(h.game);

        var copy = h.game.Instantiate(original);

        Assert.Equal("Root(Clone)", copy.name);
        var copyChild = copy.transform.Find("Child")!.sceneObject;
        var copyRoot = copy.GetComponent<Linker>()!;
        var copyChildLinker = copyChild.GetComponent<Linker>()!;
        Assert.NotSame(rootLinker, copyRoot);
        Assert.Same(copyChild, copyRoot.obj);
        Assert.Same(copyChild.transform, copyRoot.place);
        Assert.Same(copyChildLinker, copyRoot.peer);
        Assert.Same(copyRoot, copyChildLinker.peer);
        Assert.Same(copy, copyChildLinker.obj);
        Assert.Same(outsider, copyRoot.outside);
        Assert.Equal([copyChildLinker, outsider, copyRoot, null], copyRoot.peers);
        Assert.NotSame(rootLinker.peers, copyRoot.peers);
        Assert.Equal([outsider, copyChildLinker], copyRoot.peerArray);
        Assert.Equal([childLinker, outsider, rootLinker, null], rootLinker.peers);
        Assert.Same(childLinker, rootLinker.peer);
    }

    [Fact]
    public void Nested_data_is_copied_and_assets_are_shared()
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        var obj = new SceneObject(h.game, "Holder");
        var linker = obj.AddComponent<Linker>();
        var icon = new Sprite("icon", new Texture2D("pic", 4, 4, null), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        linker.icon = icon;
        linker.notes.count = 3;
        linker.notes.numbers.Add(7);
        linker.notes.self = linker.notes;
        linker.sameNotes = linker.notes;
        linker.scores["best"] = 12;
        linker.value = 5;
        linker.runtimeOnly = 9;

        var copy = h.game.Instantiate(obj).GetComponent<Linker>()!;
        Assert.Equal(new Dictionary<string, int> { ["best"] = 12 }, copy.scores);
        copy.notes.count = 4;
        copy.notes.numbers.Add(8);
        copy.scores["best"] = 13;

        Assert.Same(icon, copy.icon);
        Assert.NotSame(linker.notes, copy.notes);
        Assert.Equal(3, linker.notes.count);
        Assert.Equal([7], linker.notes.numbers);
        Assert.Equal(4, copy.notes.count);
        Assert.Equal([7, 8], copy.notes.numbers);
        Assert.Same(copy.notes, copy.notes.self);
        Assert.Same(copy.notes, copy.sameNotes);
        Assert.Equal(12, linker.scores["best"]);
        Assert.Equal(13, copy.scores["BEST"]);
        Assert.Equal(5, copy.value);
        Assert.Equal(0, copy.runtimeOnly);
    }

    [Fact]
    public void Authored_listeners_are_copied_and_retargeted_but_code_listeners_are_not()
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        var (original, rootLinker, childLinker, outsider) = Build(h.game);
        rootLinker.onDone.persistentCalls.Add(new PersistentCall { target = childLinker.sceneObject, method = "Done" });
        rootLinker.onDone.persistentCalls.Add(new PersistentCall { target = outsider.sceneObject, method = "Done" });
        int codeCalls = 0;
        rootLinker.onDone.AddListener(() => codeCalls++);

        var copy = h.game.Instantiate(original);
        var copyLinker = copy.GetComponent<Linker>()!;
        var copyChildLinker = copy.transform.Find("Child")!.sceneObject.GetComponent<Linker>()!;

        Assert.Equal(0, copyLinker.onDone.listenerCount);
        Assert.NotSame(rootLinker.onDone.persistentCalls[0], copyLinker.onDone.persistentCalls[0]);
        Assert.Same(copyChildLinker.sceneObject, copyLinker.onDone.persistentCalls[0].target);
        Assert.Same(outsider.sceneObject, copyLinker.onDone.persistentCalls[1].target);

        copyLinker.onDone.Invoke();

        Assert.Equal((100, 0, 100), (copyChildLinker.value, childLinker.value, outsider.value));
        Assert.Equal(0, codeCalls);
        rootLinker.onDone.Invoke();
        Assert.Equal((100, 100, 200, 1), (copyChildLinker.value, childLinker.value, outsider.value, codeCalls));
    }

    [Fact]
    public void The_copy_wakes_at_once_with_its_copied_values_unless_it_is_inactive()
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        var obj = new SceneObject(h.game, "Live");
        obj.AddComponent<Linker>().value = 7;
        var marker = obj.AddComponent<Marker>();
        marker.enabled = false;
        var sleeping = new SceneObject(h.game, "Sleeping");
        sleeping.AddComponent<Linker>();
        sleeping.SetActive(false);

        var copy = h.game.Instantiate(obj);
        var sleepingCopy = h.game.Instantiate(sleeping);

        Assert.Equal((1, 7), (copy.GetComponent<Linker>()!.awakeCount, copy.GetComponent<Linker>()!.valueAtAwake));
        Assert.False(copy.GetComponent<Marker>()!.enabled);
        Assert.False(sleepingCopy.activeSelf);
        Assert.Equal(0, sleepingCopy.GetComponent<Linker>()!.awakeCount);
        Assert.Equal(1, obj.GetComponent<Linker>()!.awakeCount);
    }

    [Fact]
    public void Copies_go_under_the_given_parent_or_at_the_given_place()
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        var parent = new SceneObject(h.game, "Parent");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.localScale = new Vector3(2, 2, 1);
        var obj = new SceneObject(h.game, "Thing");
        obj.transform.position = new Vector3(1, 2, 0);
        var linker = obj.AddComponent<Linker>();

        var local = h.game.Instantiate(obj, parent.transform);
        var kept = h.game.Instantiate(obj, parent.transform, worldPositionStays: true);
        var placed = h.game.Instantiate(obj, new Vector3(5, 5, 0), EulerAngles.FromZ(90));
        var byComponent = h.game.Instantiate(linker, parent.transform);

        Assert.Equal(new Vector3(12, 4, 0), local.transform.position);
        Assert.Equal(new Vector3(1, 2, 0), kept.transform.position);
        Assert.Equal(new Vector3(-4.5f, 1, 0), kept.transform.localPosition);
        Assert.Equal(Vector3.One, kept.transform.lossyScale); // the world scale is kept too
        Assert.Equal(new Vector3(5, 5, 0), placed.transform.position);
        Assert.Equal(90f, placed.transform.eulerAngles.Z, 3);
        Assert.Same(h.game.activeScene, placed.scene);
        Assert.Equal("Thing(Clone)", byComponent.name);
        Assert.NotSame(linker, byComponent);
        Assert.Same(parent.transform, byComponent.transform.parent);
        Assert.Equal(["Thing(Clone)", "Thing(Clone)", "Thing(Clone)"], Enumerable.Range(0, parent.transform.childCount).Select(i => parent.transform.GetChild(i).sceneObject.name));
    }

    [Fact]
    public void A_copied_interface_element_keeps_its_rectangle()
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        var canvas = (RectTransform)new SceneObject(h.game, "Canvas", rectTransform: true).transform;
        canvas.sizeDelta = new Vector2(200, 100);
        var element = (RectTransform)new SceneObject(h.game, "Element", rectTransform: true).transform;
        element.SetParent(canvas);
        element.anchorMin = new Vector2(0, 0);
        element.anchorMax = new Vector2(1, 0);
        element.pivot = new Vector2(0.5f, 0);
        element.sizeDelta = new Vector2(-20, 30);
        element.anchoredPosition = new Vector2(0, 5);

        var copy = (RectTransform)h.game.Instantiate(element.sceneObject, canvas).transform;

        Assert.Equal((element.anchorMin, element.anchorMax, element.pivot, element.sizeDelta, element.anchoredPosition),
            (copy.anchorMin, copy.anchorMax, copy.pivot, copy.sizeDelta, copy.anchoredPosition));
        Assert.Equal(new Rect(-90, -45, 180, 30), copy.rectInParentSpace);
    }

    [Fact]
    public void A_template_makes_a_new_object_each_time()
    {
        using var root = new FixtureRoot();
        root.Write("Prefabs/Coin.prefab", """{"name": "Coin", "transform": {"position": [1, 0, 0]}, "children": [{"name": "Shine"}]}""");
        using var h = root.StartGame();
        var template = h.game.resources.Load<ObjectTemplate>("Prefabs/Coin")!;
        var parent = new SceneObject(h.game, "Bank");
        parent.transform.position = new Vector3(0, 3, 0);

        var a = h.game.Instantiate(template)!;
        var b = h.game.Instantiate(template, parent.transform)!;
        var c = h.game.Instantiate(template, new Vector3(0, 0, 4), Quaternion.Identity)!;

        Assert.Equal(["Coin(Clone)", "Coin(Clone)", "Coin(Clone)"], new[] { a.name, b.name, c.name });
        Assert.Equal("Shine", a.transform.GetChild(0).sceneObject.name);
        Assert.NotSame(a.transform.GetChild(0), b.transform.GetChild(0));
        Assert.Equal(new Vector3(1, 0, 0), a.transform.position);
        Assert.Equal(new Vector3(1, 3, 0), b.transform.position);
        Assert.Equal(new Vector3(0, 0, 4), c.transform.position);
        Assert.Equal(["Bank", "Coin(Clone)", "Coin(Clone)"], h.game.activeScene.rootObjects.Select(o => o.name));
    }
}
