using System.Numerics;

namespace Daylocked.Tests.ui;

public sealed class HideObjectScriptTests
{
    [Fact]
    public void The_object_is_deactivated_at_its_first_frame()
    {
        using var t = new UiTree();
        var obj = t.Element("Guide", new Vector2(10, 10));
        obj.AddComponent<HideObjectScript>();
        Assert.True(obj.activeSelf);

        t.harness.Step();

        Assert.False(obj.activeSelf);
    }
}
