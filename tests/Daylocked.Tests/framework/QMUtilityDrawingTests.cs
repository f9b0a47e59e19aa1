using System.Numerics;
using Diorama;
using Diorama.Raylib;
using Diorama.Testing;
using Quomo;

namespace Daylocked.Tests.framework;

public sealed class QMUtilityDrawingTests : IDisposable
{
    private static readonly string s_resources = Path.Combine(AppContext.BaseDirectory, "Resources");
    private readonly GameHarness _h = new(s_resources);

    public void Dispose() => _h.Dispose();

    private SpriteRenderer Renderer(string layer, int order, float z)
    {
        var obj = new SceneObject(_h.game, "r");
        obj.transform.position = new Vector3(0, 0, z);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sortingLayerName = layer;
        renderer.sortingOrder = order;
        return renderer;
    }

    [Theory]
    [InlineData("Back", 5, 0f, "Front", 0, 0f, -1)]
    [InlineData("Front", 0, 0f, "Back", 5, 0f, 1)]
    [InlineData("Front", 1, 0f, "Front", 2, 0f, -1)]
    [InlineData("Front", 2, -1f, "Front", 2, 3f, -1)]
    [InlineData("Front", 2, 3f, "Front", 2, 3f, 0)]
    public void Renderers_sort_by_layer_then_order_then_z(string layerA, int orderA, float zA, string layerB, int orderB, float zB, int expected)
    {
        DrawingSystem.Of(_h.game).sortingLayers.Set("Back", "Default", "Front");
        Assert.Equal(expected, QMUtility.RenederSorting(Renderer(layerA, orderA, zA), Renderer(layerB, orderB, zB)));
    }

    [Theory]
    [InlineData(1, 2, 3, 4, true)]
    [InlineData(1, 2, 3, 5, false)]
    [InlineData(9, 2, 3, 4, false)]
    public void Colours_of_bytes_are_equal_only_in_all_four_channels(byte r, byte g, byte b, byte a, bool expected) =>
        Assert.Equal(expected, QMUtility.EqualColor32(new Color32(1, 2, 3, 4), new Color32(r, g, b, a)));

    [Fact]
    public void SaveJPG_writes_a_jpeg_with_an_encoder_and_logs_without_one()
    {
        string file = Path.Combine(_h.dataDirectory, "shot.jpg");
        var texture = _h.game.resources.Load<Texture2D>("Sprites/Items")!;
        QMUtility.SaveJPG(_h.game, file, texture);
        Assert.False(File.Exists(file));
        Assert.True(_h.log.Contains("no picture encoder", LogLevel.Error));

        var game = new Game(new GameOptions { resourceRoot = s_resources, dataDirectory = _h.dataDirectory, imageEncoder = new SkiaImageEncoder(), logToConsole = false });
        try
        {
            QMUtility.SaveJPG(game, file, game.resources.Load<Texture2D>("Sprites/Items")!);
            var bytes = File.ReadAllBytes(file);
            Assert.Equal([0xFF, 0xD8], bytes[..2]); // a JPEG's start-of-image marker
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void The_pointer_is_over_the_interface_only_above_an_element()
    {
        var canvasObject = new SceneObject(_h.game, "Canvas", rectTransform: true);
        canvasObject.AddComponent<Canvas>();
        var element = new SceneObject(_h.game, "Panel", rectTransform: true);
        element.transform.SetParent(canvasObject.transform);
        ((RectTransform)element.transform).sizeDelta = new Vector2(200, 200);
        element.AddComponent<Image>();
        EventSystem.Of(_h.game);

        _h.PointerMove(new Vector2(360, 640));
        _h.Step();
        Assert.True(QMUtility.IsPointerOverUIObject(_h.game, 0));
        _h.PointerMove(new Vector2(10, 10));
        _h.Step();
        Assert.False(QMUtility.IsPointerOverUIObject(_h.game, 0));
    }
}
