using System.Numerics;
using Daylocked.Tests.TestSupport;
using Diorama;
using Diorama.Flow;

namespace Daylocked.Tests.commands;

public sealed class SceneCommandTests : IDisposable
{
    private readonly GameWorld w = new GameWorld().Start();

    public void Dispose() => w.Dispose();

    private int Run(Command command)
    {
        var mark = new MarkCommand();
        w.RunBlock("Go", command, mark);
        return mark.hits;
    }

    private T Make<T>(string name) where T : Component, new() => new SceneObject(w.game, name).AddComponent<T>();

    [Fact]
    public void Box_takes_offset_and_size_of_the_area()
    {
        var target = Make<BoxCollider2D>("Door");
        var area = Make<BoxCollider2D>("Open");
        area.offset = new Vector2(1, 2);
        area.size = new Vector2(3, 4);
        var command = new SetColliderArea { Target = target, boxArea = area };

        Assert.Equal(1, Run(command));
        Assert.Equal(new Vector2(1, 2), target.offset);
        Assert.Equal(new Vector2(3, 4), target.size);
        Assert.Equal("target: Door  Area: Open", command.GetSummary());
    }

    [Fact]
    public void Polygon_takes_path_count_and_first_path()
    {
        var target = Make<PolygonCollider2D>("Door");
        target.pathCount = 3;
        var area = Make<PolygonCollider2D>("Open");
        area.pathCount = 2;
        area.SetPath(0, [new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1)]);

        Assert.Equal(1, Run(new SetPolygonColliderArea { Target = target, polygonArea = area }));
        Assert.Equal(2, target.pathCount);
        Assert.Equal(area.GetPath(0), target.GetPath(0));
    }

    [Fact]
    public void A_missing_collider_holds_the_block()
    {
        var box = Make<BoxCollider2D>("Door");
        var polygon = Make<PolygonCollider2D>("Door");
        Assert.Equal(0, Run(new SetColliderArea { Target = box }));
        Assert.Equal(0, Run(new SetPolygonColliderArea { Target = polygon }));
        Assert.Equal(0, Run(new SetPolygonColliderArea { polygonArea = polygon }));
        Assert.Equal("Error: No BoxArea ", new SetColliderArea { Target = box }.GetSummary());
        Assert.Equal("Error: No polygonArea ", new SetPolygonColliderArea { Target = polygon }.GetSummary());
    }

    [Theory]
    [InlineData(true, false, false, 1f, true)]
    [InlineData(false, true, false, 1f, false)]   // visible, but taps go through
    [InlineData(false, false, true, 0f, true)]
    public void Group_show_and_hide(bool show, bool needAlpha, bool needRaycasts, float alpha, bool blocks)
    {
        var g = Make<CanvasGroup>("Group");
        g.alpha = 0.3f;
        g.blocksRaycasts = !blocks;
        Assert.Equal(1, Run(new HideOrShowParticleSystem { UI = g.transform, IsShow = show, NeedAlpha = needAlpha, NeedRaycasts = needRaycasts }));
        Assert.Equal(alpha, g.alpha);
        Assert.Equal(blocks, g.blocksRaycasts);
    }

    [Fact]
    public void Group_missing_holds_the_block()
    {
        var plain = new SceneObject(w.game, "Plain");
        Assert.Equal(0, Run(new HideOrShowParticleSystem { UI = plain.transform, IsShow = true }));
        Assert.Equal("Plain：隐藏", new HideOrShowParticleSystem { UI = plain.transform }.GetSummary());
    }
}
