using System.Numerics;

// Not Diorama.Tests.Math: that namespace would hide System.Math from every other test namespace.
namespace Diorama.Tests.MathTypes;

public sealed class RectTests
{
    private static readonly Rect s_rect = new(10f, 20f, 30f, 40f);

    [Theory]
    [InlineData(10f, 20f, true)] // the minimum corner is inside
    [InlineData(39.99f, 59.99f, true)]
    [InlineData(40f, 30f, false)] // the maximum edges are outside
    [InlineData(20f, 60f, false)]
    [InlineData(9.99f, 30f, false)]
    public void Contains_takes_the_minimum_edges_and_leaves_the_maximum_ones(float x, float y, bool inside)
    {
        Assert.Equal(inside, s_rect.Contains(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(20f, 30f, 5f, 5f, true)]
    [InlineData(40f, 20f, 5f, 5f, false)] // touching edges do not overlap
    [InlineData(0f, 0f, 10f, 20f, false)]
    [InlineData(0f, 0f, 100f, 100f, true)]
    public void Overlaps_needs_shared_area(float x, float y, float width, float height, bool overlaps)
    {
        var other = new Rect(x, y, width, height);
        Assert.Equal(overlaps, s_rect.Overlaps(other));
        Assert.Equal(overlaps, other.Overlaps(s_rect));
    }

    [Fact]
    public void MinMax_makes_the_same_rect_as_its_corners()
    {
        Assert.Equal(s_rect, Rect.MinMax(10f, 20f, 40f, 60f));
        Assert.Equal(new Vector2(25f, 40f), s_rect.center);
    }
}
