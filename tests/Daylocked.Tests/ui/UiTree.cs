using System.Numerics;
using Daylocked.Tests.TestSupport;
using Diorama;
using Diorama.Testing;

namespace Daylocked.Tests.ui;

/// <summary>A headless 720 × 1280 game with an overlay "Canvas" and helpers to hang elements under it.</summary>
internal sealed class UiTree : IDisposable
{
    public readonly TempRoot root = new();
    public readonly GameHarness harness;
    public readonly Canvas canvas;

    public UiTree(Action<TempRoot>? files = null)
    {
        files?.Invoke(root);
        harness = root.StartGame();
        var obj = new SceneObject(game, "Canvas", rectTransform: true);
        canvas = obj.AddComponent<Canvas>();
        Canvas.ForceUpdateCanvases(game);
    }

    public Game game => harness.game;

    /// <summary>An element centred on its parent, offset by <paramref name="position"/>.</summary>
    public SceneObject Element(string name, Vector2 size, Vector2 position = default, Component? parent = null)
    {
        var obj = new SceneObject(game, name, rectTransform: true);
        obj.transform.SetParent((parent ?? canvas).transform);
        var rect = (RectTransform)obj.transform;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return obj;
    }

    public void Dispose()
    {
        harness.Dispose();
        root.Dispose();
    }
}
