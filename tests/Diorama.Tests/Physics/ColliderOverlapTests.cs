using System.Numerics;
using Diorama.Testing;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Physics;

public sealed class ColliderOverlapTests : IDisposable
{
    private readonly FixtureRoot _root = new();
    private readonly GameHarness _h;

    public ColliderOverlapTests() => _h = _root.StartGame();

    public void Dispose()
    {
        _h.Dispose();
        _root.Dispose();
    }

    // A "U": two arms from y=0 to 3 around a notch from x=1 to 2, closed by a base from y=0 to 1.
    private static readonly Vector2[] s_u = [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];

    private Collider2D Make(string shape, float x, float y, float size = 1f, float rotation = 0f)
    {
        var obj = new SceneObject(_h.game, shape);
        obj.transform.position = new Vector3(x, y, 0);
        obj.transform.eulerAngles = new Vector3(0, 0, rotation);
        switch (shape)
        {
            case "box":
                var box = obj.AddComponent<BoxCollider2D>();
                box.size = new Vector2(size, size);
                return box;
            case "circle":
                var circle = obj.AddComponent<CircleCollider2D>();
                circle.radius = size / 2;
                return circle;
            default:
                var polygon = obj.AddComponent<PolygonCollider2D>();
                polygon.SetPath(0, s_u);
                return polygon;
        }
    }

    [Theory]
    [InlineData("box", 0, 0, 1, 0, "box", 0.9f, 0, 1, 0, true)]
    [InlineData("box", 0, 0, 1, 0, "box", 1.1f, 0, 1, 0, false)]
    [InlineData("box", 0, 0, 1, 45, "box", 1.1f, 0, 1, 0, true)]      // the turned box reaches 0.707 to the right
    [InlineData("box", 0, 0, 1, 0, "box", 0.2f, 0.2f, 0.1f, 0, true)]  // wholly inside
    [InlineData("u", 0, 0, 1, 0, "box", 1.5f, 2f, 0.8f, 0, false)]     // in the notch of the concave shape
    [InlineData("u", 0, 0, 1, 0, "box", 1.5f, 1.2f, 0.8f, 0, true)]    // touching the base of the notch
    [InlineData("u", 0, 0, 1, 0, "circle", 1.5f, 2f, 0.8f, 0, false)]
    [InlineData("u", 0, 0, 1, 0, "circle", 1.5f, 2f, 1.2f, 0, true)]
    [InlineData("circle", 0, 0, 1, 0, "circle", 0.99f, 0, 1, 0, true)]
    [InlineData("circle", 0, 0, 1, 0, "box", 1.05f, 1.05f, 1, 0, false)] // corner to corner, the circle falls short
    public void Shapes_overlap_as_geometry_says(string a, float ax, float ay, float asize, float arot,
        string b, float bx, float by, float bsize, float brot, bool expected)
    {
        var first = Make(a, ax, ay, asize, arot);
        var second = Make(b, bx, by, bsize, brot);
        Assert.Equal(expected, first.Overlaps(second));
        Assert.Equal(expected, second.Overlaps(first));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1.5f, 2f, false)]
    [InlineData(1.5f, 0.5f, true)]
    [InlineData(2.5f, 2.9f, true)]
    [InlineData(3.1f, 1f, false)]
    public void A_point_is_inside_a_concave_polygon_only_outside_its_notch(float x, float y, bool inside)
    {
        var u = Make("u", 0, 0);
        Assert.Equal(inside, u.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void The_front_most_collider_is_nearest_the_camera_then_latest_in_the_hierarchy()
    {
        var back = Make("box", 0, 0, 2);
        var later = Make("box", 0, 0, 2);
        var physics = Physics2D.Of(_h.game);
        Assert.Same(later, physics.OverlapPoint(Vector2.Zero));
        back.transform.position = new Vector3(0, 0, -1);
        Assert.Same(back, physics.OverlapPoint(Vector2.Zero));
        back.enabled = false;
        Assert.Same(later, physics.OverlapPoint(Vector2.Zero));
        Assert.Null(physics.OverlapPoint(new Vector2(5, 5)));
    }

    [Fact]
    public void A_collider_drawn_on_top_is_in_front_whatever_the_hierarchy_says()
    {
        var item = Make("box", 0, 0, 1);
        var table = Make("box", 0, 0, 3);
        item.sceneObject.AddComponent<SpriteRenderer>().sortingOrder = 5;
        table.sceneObject.AddComponent<SpriteRenderer>().sortingOrder = 1;
        Assert.Same(item, Physics2D.Of(_h.game).OverlapPoint(Vector2.Zero));
    }
}
