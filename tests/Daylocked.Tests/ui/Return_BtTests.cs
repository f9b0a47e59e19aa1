using System.Numerics;
using Diorama;

namespace Daylocked.Tests.ui;

public sealed class Return_BtTests
{
    [Fact]
    public void The_button_sits_at_the_offset_from_the_canvas_anchor_and_stays_under_its_parent()
    {
        using var t = new UiTree();
        var bar = t.Element("Bar", new Vector2(300, 100), new Vector2(100, 200));
        var button = t.Element("Return_Bt", new Vector2(50, 50), new Vector2(10, 5), bar.transform);
        var back = button.AddComponent<Return_Bt>();
        back.Xoffset = -300;
        back.Yoffset = 20;

        t.harness.Step();

        Assert.Same(bar.transform, button.transform.parent);
        Assert.Same(bar.transform, back.parentTran);
        Assert.Same(t.canvas.sceneObject, back._canvas);
        var rect = (RectTransform)button.transform;
        Assert.Equal(new Vector2(-400, 25), rect.anchoredPosition);
    }

    [Fact]
    public void Without_a_canvas_it_logs_and_stays_where_it_is()
    {
        using var t = new UiTree();
        t.canvas.sceneObject.name = "Root";
        var button = t.Element("Return_Bt", new Vector2(50, 50), new Vector2(10, 5));
        button.AddComponent<Return_Bt>();

        t.harness.Step();

        Assert.Equal(new Vector2(10, 5), ((RectTransform)button.transform).anchoredPosition);
        Assert.True(t.harness.log.Contains("Canvas", LogLevel.Error));
    }
}
