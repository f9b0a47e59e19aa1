using System.Numerics;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly FixtureRoot _root = new();
    private readonly Diorama.Testing.GameHarness _h;

    public TransformTests() => _h = _root.StartGame();

    public void Dispose()
    {
        _h.Dispose();
        _root.Dispose();
    }

    private Game game => _h.game;

    /// <summary>A parent at (10, 0, 0), turned 90° about z, scaled 2.</summary>
    private Transform TurnedParent()
    {
        var parent = new SceneObject(game, "Parent").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.localEulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2);
        return parent;
    }

    [Fact]
    public void SetParent_keeping_the_world_place_changes_the_local_values()
    {
        var parent = TurnedParent();
        var child = new SceneObject(game, "Child").transform;
        child.position = new Vector3(11, 0, 0);
        child.eulerAngles = new Vector3(0, 0, 30);
        child.localScale = new Vector3(4);

        child.SetParent(parent, worldPositionStays: true);

        AssertNear(new Vector3(11, 0, 0), child.position);
        AssertNear(new Vector3(0, -0.5f, 0), child.localPosition);
        Assert.Equal(30f, child.eulerAngles.Z, 3);
        Assert.Equal(300f, child.localEulerAngles.Z, 3);
        AssertNear(new Vector3(2), child.localScale);
        AssertNear(new Vector3(4), child.lossyScale);
        Assert.Same(parent, child.parent);
        Assert.Equal(1, parent.childCount);
        Assert.DoesNotContain(child.sceneObject, game.activeScene.rootObjects);
    }

    [Fact]
    public void SetParent_keeping_the_local_values_moves_it_in_the_world()
    {
        var parent = TurnedParent();
        var child = new SceneObject(game, "Child").transform;
        child.localPosition = new Vector3(1, 0, 0);

        child.SetParent(parent, worldPositionStays: false);

        AssertNear(new Vector3(1, 0, 0), child.localPosition);
        AssertNear(new Vector3(10, 2, 0), child.position);
        Assert.Equal(90f, child.eulerAngles.Z, 3);

        child.SetParent(null, worldPositionStays: true);

        AssertNear(new Vector3(10, 2, 0), child.localPosition);
        Assert.Equal(game.activeScene.rootObjects[^1], child.sceneObject);
    }

    [Fact]
    public void A_parent_cannot_go_under_its_own_descendant()
    {
        var a = new SceneObject(game, "A").transform;
        var b = new SceneObject(game, "B").transform;
        b.SetParent(a);

        a.SetParent(b);

        Assert.Null(a.parent);
        Assert.Same(a, b.parent);
        Assert.True(_h.log.Contains("cannot parent A under its own descendant B", LogLevel.Error));
    }

    [Fact]
    public void Activity_follows_the_new_parent_at_once()
    {
        var sleeping = new SceneObject(game, "Sleeping");
        sleeping.SetActive(false);
        var child = new SceneObject(game, "Child");

        child.transform.SetParent(sleeping.transform);
        Assert.False(child.activeInHierarchy);

        child.transform.SetParent(null);
        Assert.True(child.activeInHierarchy);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 2f, 3f)]
    [InlineData(-7.5f, 0.25f, 100f)]
    public void TransformPoint_and_InverseTransformPoint_are_inverse(float x, float y, float z)
    {
        var parent = TurnedParent();
        var child = new SceneObject(game, "Child").transform;
        child.SetParent(parent);
        child.localPosition = new Vector3(3, -1, 2);
        child.localEulerAngles = new Vector3(10, 20, 30);
        child.localScale = new Vector3(0.5f, 3, 1);
        var point = new Vector3(x, y, z);

        AssertNear(point, child.InverseTransformPoint(child.TransformPoint(point)));
        AssertNear(point, child.TransformPoint(child.InverseTransformPoint(point)));
        AssertNear(parent.TransformPoint(child.localPosition), child.position);
    }

    [Fact]
    public void TransformPoint_applies_scale_then_rotation_then_position()
    {
        var parent = TurnedParent();

        AssertNear(new Vector3(10, 2, 0), parent.TransformPoint(Vector3.UnitX));
        AssertNear(new Vector3(6, 0, 5), parent.TransformPoint(new Vector3(0, 2, 2.5f)));
        AssertNear(new Vector3(0f, 1f, 0f), parent.TransformDirection(Vector3.UnitX));
    }

    [Fact]
    public void Translate_moves_along_its_own_axes_or_the_worlds()
    {
        var t = new SceneObject(game, "Mover").transform;
        t.eulerAngles = new Vector3(0, 0, 90);

        t.Translate(new Vector3(1, 0, 0), Space.Self);
        AssertNear(new Vector3(0, 1, 0), t.position);

        t.Translate(new Vector3(1, 0, 0), Space.World);
        AssertNear(new Vector3(1, 1, 0), t.position);

        t.Translate(new Vector3(0, 2, 0));
        AssertNear(new Vector3(-1, 1, 0), t.position);
    }

    [Fact]
    public void Translate_under_a_turned_parent_moves_in_world_units()
    {
        var parent = TurnedParent();
        var child = new SceneObject(game, "Child").transform;
        child.SetParent(parent);

        child.Translate(new Vector3(1, 0, 0), Space.World);

        AssertNear(new Vector3(11, 0, 0), child.position);
        AssertNear(new Vector3(0, -0.5f, 0), child.localPosition);
    }

    [Theory]
    [InlineData("Panel", "Panel")]
    [InlineData("Panel/Title", "Title")]
    [InlineData("Panel/Title/Icon", "Icon")]
    [InlineData("/Panel/Title/", "Title")]
    [InlineData("Panel/Hidden/Deep", "Deep")]
    [InlineData("Title", null)]
    [InlineData("Panel/Nope", null)]
    [InlineData("panel", null)]
    public void Find_follows_a_path_of_child_names(string path, string? expected)
    {
        var root = MakeTree();

        Assert.Equal(expected, root.Find(path)?.sceneObject.name);
    }

    [Fact]
    public void Game_Find_by_path_starts_at_a_root_and_sees_only_active_objects()
    {
        MakeTree();

        Assert.Equal("Icon", game.Find("Root/Panel/Title/Icon")?.name);
        Assert.Null(game.Find("Root/Panel/Hidden/Deep"));
        Assert.Null(game.Find("Panel/Title"));
    }

    [Fact]
    public void Sibling_order_can_be_read_and_changed_for_children_and_roots()
    {
        var parent = new SceneObject(game, "Parent").transform;
        var a = Child(parent, "A");
        var b = Child(parent, "B");
        var c = Child(parent, "C");

        c.SetSiblingIndex(0);
        Assert.Equal("CAB", Names(parent));
        Assert.Equal(0, c.GetSiblingIndex());

        c.SetAsLastSibling();
        a.SetSiblingIndex(99);
        Assert.Equal("BCA", Names(parent));

        a.SetSiblingIndex(-5);
        b.SetSiblingIndex(1);
        Assert.Equal("ABC", Names(parent));
        Assert.Equal((0, 1, 2), (a.GetSiblingIndex(), b.GetSiblingIndex(), c.GetSiblingIndex()));

        var other = new SceneObject(game, "Other").transform;
        other.SetAsFirstSibling();
        Assert.Equal(["Other", "Parent"], game.activeScene.rootObjects.Select(o => o.name));
        Assert.Equal((0, 1), (other.GetSiblingIndex(), parent.GetSiblingIndex()));
    }

    [Fact]
    public void Sibling_order_is_hierarchy_order_for_look_ups()
    {
        var parent = new SceneObject(game, "Parent").transform;
        var first = Child(parent, "First");
        var second = Child(parent, "Second");
        first.sceneObject.tag = second.sceneObject.tag = "Pick";

        Assert.Same(first.sceneObject, game.FindWithTag("Pick"));
        second.SetAsFirstSibling();
        Assert.Same(second.sceneObject, game.FindWithTag("Pick"));
    }

    // Parent: a 200 × 100 rectangle with the given pivot, as a root (so its size is its size delta).
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 20f, 10f, 0f, 0f, -10f, -5f, 20f, 10f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 20f, 10f, 7f, -3f, -3f, -8f, 20f, 10f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 20f, 10f, 5f, 5f, -95f, -45f, 20f, 10f)]
    [InlineData(0.5f, 0.5f, 1f, 1f, 1f, 1f, 1f, 1f, 20f, 10f, -5f, -5f, 75f, 35f, 20f, 10f)]
    [InlineData(0f, 0f, 1f, 1f, 1f, 1f, 1f, 1f, 20f, 10f, 0f, 0f, 180f, 90f, 20f, 10f)]
    [InlineData(0f, 0f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 20f, 10f, 0f, 0f, 100f, 40f, 20f, 10f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, -100f, -50f, 200f, 100f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 1f, 1f, 0.5f, 0.5f, -20f, -10f, 0f, 0f, -90f, -45f, 180f, 90f)]
    [InlineData(0.5f, 0.5f, 0f, 0.5f, 1f, 0.5f, 0.5f, 0.5f, 0f, 30f, 0f, 10f, -100f, -5f, 200f, 30f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 1f, 1f, 0f, 1f, -20f, -20f, 10f, -10f, -90f, -40f, 180f, 80f)]
    [InlineData(1f, 1f, 0f, 0f, 0.5f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, -200f, -100f, 100f, 100f)]
    public void A_rectangle_lays_out_in_its_parent(
        float parentPivotX, float parentPivotY,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float sizeX, float sizeY, float posX, float posY,
        float x, float y, float width, float height)
    {
        var parent = Canvas();
        parent.pivot = new Vector2(parentPivotX, parentPivotY);
        var child = Element(parent, "Element");
        child.anchorMin = new Vector2(minX, minY);
        child.anchorMax = new Vector2(maxX, maxY);
        child.pivot = new Vector2(pivotX, pivotY);
        child.sizeDelta = new Vector2(sizeX, sizeY);
        child.anchoredPosition = new Vector2(posX, posY);

        Assert.Equal(new Rect(x, y, width, height), child.rectInParentSpace);
        Assert.Equal(new Vector2(width, height), child.size);
        Assert.Equal(new Rect(-pivotX * width, -pivotY * height, width, height), child.rect);
    }

    [Fact]
    public void Offsets_of_a_stretched_rectangle_inset_it_from_its_parent()
    {
        var child = Element(Canvas(), "Element");
        child.anchorMin = Vector2.Zero;
        child.anchorMax = Vector2.One;

        child.offsetMin = new Vector2(10, 20);
        child.offsetMax = new Vector2(-30, -40);

        Assert.Equal(new Rect(-90, -30, 160, 40), child.rectInParentSpace);
        Assert.Equal((new Vector2(10, 20), new Vector2(-30, -40)), (child.offsetMin, child.offsetMax));
    }

    [Fact]
    public void A_rectangle_follows_its_parent_when_the_parent_is_resized()
    {
        var parent = Canvas();
        var corner = Element(parent, "Corner");
        corner.anchorMin = corner.anchorMax = corner.pivot = Vector2.One;
        corner.sizeDelta = new Vector2(10, 10);
        var inner = Element(corner, "Inner");
        AssertNear(new Vector3(100, 50, 0), corner.position);
        AssertNear(new Vector3(95, 45, 0), inner.position);

        parent.sizeDelta = new Vector2(400, 300);

        AssertNear(new Vector3(200, 150, 0), corner.position);
        AssertNear(new Vector3(195, 145, 0), inner.position);
    }

    /// <summary>A root rectangle of 200 × 100 (its size is its size delta).</summary>
    private RectTransform Canvas()
    {
        var canvas = (RectTransform)new SceneObject(game, "Canvas", rectTransform: true).transform;
        canvas.sizeDelta = new Vector2(200, 100);
        return canvas;
    }

    private RectTransform Element(Transform parent, string name)
    {
        var element = (RectTransform)new SceneObject(game, name, rectTransform: true).transform;
        element.SetParent(parent);
        return element;
    }

    private Transform MakeTree()
    {
        var root = new SceneObject(game, "Root").transform;
        var panel = Child(root, "Panel");
        var title = Child(panel, "Title");
        Child(title, "Icon");
        var hidden = Child(panel, "Hidden");
        Child(hidden, "Deep");
        hidden.sceneObject.SetActive(false);
        return root;
    }

    private Transform Child(Transform parent, string name)
    {
        var t = new SceneObject(game, name).transform;
        t.SetParent(parent);
        return t;
    }

    private static string Names(Transform parent) =>
        string.Concat(Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).sceneObject.name));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
