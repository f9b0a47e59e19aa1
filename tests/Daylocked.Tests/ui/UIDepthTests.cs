using System.Numerics;
using Diorama;

namespace Daylocked.Tests.ui;

public sealed class UIDepthTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_interface_element_gets_a_canvas_sorted_by_the_order(bool hasCanvas)
    {
        using var t = new UiTree();
        var obj = t.Element("Popup", new Vector2(100, 100));
        if (hasCanvas) obj.AddComponent<Canvas>();
        var depth = obj.AddComponent<UIDepth>();
        depth.order = 7;

        t.harness.Step();

        var canvas = obj.GetComponent<Canvas>()!;
        Assert.True(canvas.overrideSorting);
        Assert.Equal(7, canvas.sortingOrder);
        Assert.True(canvas.isSortRoot);
    }

    [Fact]
    public void Otherwise_the_renderers_of_the_object_and_its_active_descendants_take_the_order()
    {
        using var t = new UiTree();
        var texture = new Texture2D("t", 8, 8, null);
        var sprite = new Sprite("t", texture, new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        var top = new SceneObject(t.game, "Fx");
        var own = top.AddComponent<SpriteRenderer>();
        var child = new SceneObject(t.game, "Spark");
        child.transform.SetParent(top.transform);
        var childRenderer = child.AddComponent<SpriteRenderer>();
        var hidden = new SceneObject(t.game, "Off");
        hidden.transform.SetParent(top.transform);
        var hiddenRenderer = hidden.AddComponent<SpriteRenderer>();
        hidden.SetActive(false);
        foreach (var r in new[] { own, childRenderer, hiddenRenderer }) r.sprite = sprite;
        var depth = top.AddComponent<UIDepth>();
        depth.isUI = false;
        depth.order = 12;

        t.harness.Step();

        Assert.Equal(12, own.sortingOrder);
        Assert.Equal(12, childRenderer.sortingOrder);
        Assert.Equal(0, hiddenRenderer.sortingOrder);
        Assert.Null(top.GetComponent<Canvas>());
    }
}
