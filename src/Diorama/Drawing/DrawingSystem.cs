using System.Numerics;

namespace Diorama;

/// <summary>
/// Builds each frame's <see cref="DrawList"/> just before the backend draws: world renderers and camera canvases
/// through the main camera, sorted by sorting layer, sorting order, distance from the camera (farther first)
/// and hierarchy order; then overlay canvases on top by their sorting order. Also lays out the root canvases to
/// the screen and finds the interface element under a screen point. One per game, added on first use.
/// </summary>
public sealed partial class DrawingSystem : GameSystem
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Canvas> _canvases = [];
    private SortingLayers? _sortingLayers;

    /// <summary>The game's drawing system, added the first time anything asks.</summary>
    public static DrawingSystem Of(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.GetSystem<DrawingSystem>() ?? game.AddSystem(new DrawingSystem());
    }

    /// <summary>The frame last built; the backend draws it.</summary>
    public DrawList frame { get; } = new();

    /// <summary>The game's sorting layers, back to front; only "Default" until the game sets others.</summary>
    public SortingLayers sortingLayers => _sortingLayers ??= new SortingLayers(game.log);

    /// <summary>Rasterises texts; the desktop backend sets it when it attaches. Null: texts draw nothing.</summary>
    public ITextRasterizer? textRasterizer { get; set; }

    /// <summary>Changes whenever a canvas is enabled or disabled.</summary>
    internal int canvasVersion { get; private set; }

    /// <summary>The first enabled camera tagged "MainCamera" in hierarchy order, else the first enabled camera.</summary>
    public Camera? mainCamera
    {
        get
        {
            if (_cameras.Count == 0) return null;
            if (_cameras.Count > 1) game.RefreshHierarchyOrder();
            Camera? tagged = null, first = null;
            for (int i = 0; i < _cameras.Count; i++)
            {
                var c = _cameras[i];
                int order = c.sceneObject._hierarchyIndex;
                if (first is null || order < first.sceneObject._hierarchyIndex) first = c;
                if (c.CompareTag(Camera.mainCameraTag) && (tagged is null || order < tagged.sceneObject._hierarchyIndex)) tagged = c;
            }
            return tagged ?? first;
        }
    }

    internal void Add(Renderer renderer)
    {
        if (renderer._registryIndex >= 0) return;
        renderer._registryIndex = _renderers.Count;
        _renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        int index = renderer._registryIndex;
        if (index < 0) return;
        int last = _renderers.Count - 1;
        _renderers[index] = _renderers[last];
        _renderers[index]._registryIndex = index;
        _renderers.RemoveAt(last);
        renderer._registryIndex = -1;
    }

    internal void Add(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        _canvases.Add(canvas);
        canvasVersion++;
    }

    internal void Remove(Canvas canvas)
    {
        if (_canvases.Remove(canvas)) canvasVersion++;
    }

    protected internal override void BeforeDraw() => BuildFrame();

    /// <summary>Lays out the canvases and fills <see cref="frame"/>; the engine does this every frame before drawing.</summary>
    public void BuildFrame()
    {
        LayoutCanvases();
        var screen = game.screen;
        int width = screen.width, height = screen.height;
        var list = frame;
        list.Clear();
        list.width = width;
        list.height = height;
        var camera = mainCamera;
        list.clearColor = camera?.backgroundColor ?? Color.black;
        game.RefreshHierarchyOrder();

        if (camera is not null)
        {
            var worldToScreen = camera.worldToScreenMatrix;
            var viewOrigin = camera.transform.position;
            var viewDirection = camera.viewDirection;
            CollectUnits(_worldUnits, overlay: false, viewOrigin, viewDirection);
            var units = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_worldUnits);
            for (int i = 0; i < units.Length; i++)
            {
                if (units[i].renderer is { } renderer) renderer.Draw(list, worldToScreen, width, height);
                else DrawCanvas(units[i].canvas!, list, worldToScreen, width, height);
            }
        }
        CollectUnits(_overlayUnits, overlay: true, default, default);
        var overlays = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_overlayUnits);
        for (int i = 0; i < overlays.Length; i++) DrawCanvas(overlays[i].canvas!, list, Matrix4x4.Identity, width, height);
    }
}
