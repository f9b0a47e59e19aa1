using System.Numerics;
using Diorama.Testing;

namespace Diorama.Tests.TestSupport;

/// <summary>A headless game with helpers to build cameras, sprites, canvases and elements in code.</summary>
public sealed class UiScene : IDisposable
{
    private readonly FixtureRoot _root = new();

    public UiScene(int width = 720, int height = 1280)
    {
        harness = new GameHarness(_root.path, width: width, height: height);
    }

    public GameHarness harness { get; }
    public Game game => harness.game;
    public DrawingSystem drawing => DrawingSystem.Of(game);
    public EventSystem events => EventSystem.Of(game);

    public static Texture2D Texture(string name, int width = 64, int height = 64) => new(name, width, height, null);

    public static Sprite SpriteOf(Texture2D texture) => new(texture.name, texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));

    public Camera AddCamera(float orthographicSize = 6.4f, float x = 0f)
    {
        var obj = new SceneObject(game, "Main Camera") { tag = Camera.mainCameraTag };
        obj.transform.position = new Vector3(x, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.orthographicSize = orthographicSize;
        return camera;
    }

    public SpriteRenderer AddSprite(string name, Texture2D texture, Vector3 position, int order = 0, Transform? parent = null)
    {
        var obj = new SceneObject(game, name);
        if (parent is not null) obj.transform.SetParent(parent);
        obj.transform.position = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteOf(texture);
        renderer.sortingOrder = order;
        return renderer;
    }

    /// <summary>A root canvas; with a reference resolution it scales with the screen by the match.</summary>
    public Canvas AddCanvas(string name, RenderMode mode = RenderMode.ScreenSpaceOverlay, Camera? camera = null, int order = 0,
        Vector2? reference = null, float match = 0f)
    {
        var obj = new SceneObject(game, name, rectTransform: true);
        if (reference is { } r)
        {
            var scaler = obj.AddComponent<CanvasScaler>();
            scaler.uiScaleMode = ScaleMode.ScaleWithScreenSize;
            scaler.referenceResolution = r;
            scaler.matchWidthOrHeight = match;
        }
        var canvas = obj.AddComponent<Canvas>();
        canvas.renderMode = mode;
        canvas.worldCamera = camera;
        canvas.sortingOrder = order;
        Canvas.ForceUpdateCanvases(game);
        return canvas;
    }

    /// <summary>An element centred on its parent's centre, offset by <paramref name="position"/>.</summary>
    public SceneObject AddElement(string name, Component parent, Vector2 size, Vector2 position = default)
    {
        var obj = new SceneObject(game, name, rectTransform: true);
        obj.transform.SetParent(parent.transform);
        var rect = (RectTransform)obj.transform;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return obj;
    }

    public Image AddImage(string name, Component parent, Vector2 size, Vector2 position = default, Texture2D? texture = null)
    {
        var image = AddElement(name, parent, size, position).AddComponent<Image>();
        if (texture is not null) image.sprite = SpriteOf(texture);
        return image;
    }

    /// <summary>The textures of the frame's quads, back to front (null for plain colour).</summary>
    public List<string> DrawnTextures()
    {
        drawing.BuildFrame();
        var names = new List<string>();
        var frame = drawing.frame;
        foreach (var batch in frame.batches)
            for (int i = 0; i < batch.vertexCount / 4; i++) names.Add(batch.texture?.name ?? "(colour)");
        return names;
    }

    public void Dispose()
    {
        harness.Dispose();
        _root.Dispose();
    }
}
