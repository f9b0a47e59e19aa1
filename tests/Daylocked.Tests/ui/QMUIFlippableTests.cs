using System.Numerics;
using Diorama;

namespace Daylocked.Tests.ui;

public sealed class QMUIFlippableTests
{
    private static Vector2[] Corners(UiTree t)
    {
        var drawing = DrawingSystem.Of(t.game);
        drawing.BuildFrame();
        var v = drawing.frame.vertices;
        return [v[0].position, v[1].position, v[2].position, v[3].position];
    }

    // Quads run bottom-left, top-left, top-right, bottom-right: mirroring swaps corners.
    [Theory]
    [InlineData(false, false, new[] { 0, 1, 2, 3 })]
    [InlineData(true, false, new[] { 3, 2, 1, 0 })]
    [InlineData(false, true, new[] { 1, 0, 3, 2 })]
    [InlineData(true, true, new[] { 2, 3, 0, 1 })]
    public void The_mesh_is_mirrored_about_the_rectangles_centre(bool horizontal, bool vertical, int[] cornerFrom)
    {
        using var t = new UiTree();
        var image = t.Element("Hand", new Vector2(100, 50), new Vector2(100, 30)).AddComponent<Image>();
        var plain = Corners(t);
        var flip = image.sceneObject.AddComponent<QMUIFlippable>();

        flip.horizontal = horizontal;
        flip.vertical = vertical;

        var flipped = Corners(t);
        for (int i = 0; i < 4; i++) Assert.Equal(plain[cornerFrom[i]], flipped[i]);
    }

    [Fact]
    public void Changing_a_flag_rebuilds_the_mesh_and_changing_it_back_restores_it()
    {
        using var t = new UiTree();
        var image = t.Element("Hand", new Vector2(100, 50), new Vector2(100, 0)).AddComponent<Image>();
        var flip = image.sceneObject.AddComponent<QMUIFlippable>();
        var plain = Corners(t);

        flip.horizontal = true;
        Assert.Equal(plain[3], Corners(t)[0]);
        flip.horizontal = false;
        Assert.Equal(plain[0], Corners(t)[0]);
        flip.m_Veritical = true;
        flip.OnValidate();
        Assert.Equal(plain[1], Corners(t)[0]);
    }
}
