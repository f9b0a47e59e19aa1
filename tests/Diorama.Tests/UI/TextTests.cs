using System.Numerics;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.UI;

public class TextTests
{
    /// <summary>Pretends every character is half an em wide and a line one em high.</summary>
    private sealed class FakeRasterizer : ITextRasterizer
    {
        public readonly List<TextRequest> rasterized = [];

        public Vector2 Measure(in TextRequest request) => new(request.text.Length * request.pixelSize / 2f, request.pixelSize);

        public TextImage Rasterize(in TextRequest request)
        {
            rasterized.Add(request);
            var size = Measure(request);
            return new TextImage(new Texture2D("text", (int)size.X, (int)size.Y, null), (int)size.X, (int)size.Y, 1);
        }
    }

    private static (UiScene scene, Text text, FakeRasterizer fake) Scene(int width, int height)
    {
        var scene = new UiScene(width, height);
        var fake = new FakeRasterizer();
        scene.drawing.textRasterizer = fake;
        var canvas = scene.AddCanvas("Canvas", reference: new Vector2(720, 1280), match: 1f);
        var text = scene.AddElement("Label", canvas, new Vector2(400, 100)).AddComponent<Text>();
        text.text = "Hello";
        text.fontSize = 40;
        return (scene, text, fake);
    }

    [Theory]
    [InlineData(720, 1280, 40, 400)]
    [InlineData(1080, 1920, 60, 600)]
    public void Text_is_rasterised_at_the_canvas_pixel_scale(int width, int height, int pixelSize, int wrapWidth)
    {
        var (scene, _, fake) = Scene(width, height);
        using var _s = scene;
        scene.drawing.BuildFrame();
        Assert.Equal(pixelSize, fake.rasterized[0].pixelSize);
        Assert.Equal(wrapWidth, fake.rasterized[0].wrapWidth);
    }

    [Fact]
    public void A_steady_text_is_rasterised_once_and_a_change_rasterises_again()
    {
        var (scene, text, fake) = Scene(720, 1280);
        using var _s = scene;
        scene.harness.Step(5);
        Assert.Single(fake.rasterized);
        text.text = "Bye";
        scene.harness.Step(2);
        Assert.Equal(2, fake.rasterized.Count);
        Assert.Equal("Bye", fake.rasterized[1].text);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 160f, 650f)]
    [InlineData(TextAnchor.MiddleCenter, 310f, 620f)]
    [InlineData(TextAnchor.LowerRight, 460f, 590f)]
    public void The_block_is_placed_in_the_rectangle_by_its_alignment(TextAnchor alignment, float left, float bottom)
    {
        var (scene, text, _) = Scene(720, 1280);
        using var _s = scene;
        text.alignment = alignment;
        scene.drawing.BuildFrame();
        // "Hello" at 40 pixels is 100 × 40 in the fake; the rectangle spans 160..560 × 590..690.
        var bottomLeft = scene.drawing.frame.vertices[0].position;
        Assert.Equal(new Vector2(left, bottom), bottomLeft);
    }

    [Fact]
    public void Without_a_rasteriser_text_draws_nothing_and_measures_by_estimate()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas("Canvas");
        var text = scene.AddElement("Label", canvas, new Vector2(400, 100)).AddComponent<Text>();
        text.fontSize = 20;
        text.text = "ab中文";
        Assert.Empty(scene.DrawnTextures());
        Assert.Equal(60f, text.preferredWidth, 3);
    }
}
