using System.Numerics;

namespace Diorama;

/// <summary>
/// The root of a tree of interface elements. A root canvas is laid out to the screen every frame: its rectangle
/// is the screen size divided by <see cref="scaleFactor"/> (from a <see cref="CanvasScaler"/> on the same
/// object, else 1), so one canvas unit is <see cref="scaleFactor"/> screen pixels. As an overlay it sits in
/// screen pixels over everything, sorted among overlays by <see cref="sortingOrder"/>. Through a camera its plane
/// sits <see cref="planeDistance"/> in front of <see cref="worldCamera"/>, scaled to fill the view, so its
/// elements have world positions; it sorts with the world's renderers by sorting layer, order and distance. A
/// camera canvas without a camera draws as an overlay. Elements draw in hierarchy order, parents first. A nested
/// canvas with <see cref="overrideSorting"/> sorts on its own by its layer and order; one without draws inline.
/// The canvas object must have a rectangle transform.
/// </summary>
public sealed class Canvas : Script
{
    private string _sortingLayerName = SortingLayers.defaultLayer;
    private int _layerIndex;
    private int _layerVersion = -1;
    private Canvas? _root;
    private (int hierarchy, int canvases) _rootVersion = (-1, -1);
    private bool _reportedPlainTransform;
    internal bool _registered;
    internal int _unitStamp;

    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public Camera? worldCamera;
    public float planeDistance = 100f;
    public int sortingOrder;
    public bool overrideSorting;

    /// <summary>Sprite pixels per canvas unit at a sprite's own density; <see cref="Image.SetNativeSize"/> uses it.</summary>
    public float referencePixelsPerUnit = 100f;

    [Authored]
    public string sortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value ?? SortingLayers.defaultLayer;
            _layerVersion = -1;
        }
    }

    /// <summary>Screen pixels per canvas unit; set by the layout of the root canvas.</summary>
    public float scaleFactor { get; private set; } = 1f;

    /// <summary>True when no enabled canvas lies above this one.</summary>
    public bool isRootCanvas => rootCanvas == this;

    /// <summary>The top-most enabled canvas of this one's tree (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var version = (game.hierarchyVersion, DrawingSystem.Of(game).canvasVersion);
            if (_root is not null && _rootVersion == version) return _root;
            _root = this;
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                var components = t.sceneObject._components;
                for (int i = 0; i < components.Count; i++)
                    if (components[i] is Canvas { _registered: true } above) { _root = above; break; }
            }
            _rootVersion = version;
            return _root;
        }
    }

    /// <summary>True when this canvas is drawn as one unit of its own: a root, or nested with its own sorting.</summary>
    public bool isSortRoot => overrideSorting || isRootCanvas;

    /// <summary>True for a root canvas drawn in screen pixels over everything.</summary>
    internal bool drawsAsOverlay => renderMode == RenderMode.ScreenSpaceOverlay
        || (renderMode == RenderMode.ScreenSpaceCamera && worldCamera is not { isActiveAndEnabled: true });

    /// <summary>The camera pointer positions are seen through: null for overlays.</summary>
    public Camera? eventCamera
    {
        get
        {
            var root = rootCanvas;
            if (root.drawsAsOverlay) return null;
            return root.renderMode == RenderMode.ScreenSpaceCamera ? root.worldCamera : root.worldCamera ?? Camera.Main(game);
        }
    }

    /// <summary>Lays out every root canvas of the game now, instead of just before drawing.</summary>
    public static void ForceUpdateCanvases(Game game) => DrawingSystem.Of(game).LayoutCanvases();

    internal int SortingLayerIndex(SortingLayers layers)
    {
        if (_layerVersion != layers.version)
        {
            _layerIndex = layers.IndexOf(_sortingLayerName);
            _layerVersion = layers.version;
        }
        return _layerIndex;
    }

    protected internal override void OnEnable()
    {
        _registered = true;
        DrawingSystem.Of(game).Add(this);
        EventSystem.Of(game);
        if (isRootCanvas) Layout();
    }

    protected internal override void OnDisable()
    {
        _registered = false;
        DrawingSystem.Of(game).Remove(this);
    }

    /// <summary>Fits a root canvas to the screen; does nothing to a world canvas but take its scaler's factor.</summary>
    internal void Layout()
    {
        if (transform is not RectTransform rect)
        {
            if (!_reportedPlainTransform) game.log.Error("a canvas needs a rectangle transform (\"rect\")", contextPath);
            _reportedPlainTransform = true;
            return;
        }
        var screen = game.screen;
        float width = screen.width, height = screen.height;
        var scaler = GetComponent<CanvasScaler>();
        float scale = scaler is { enabled: true } ? scaler.ComputeScaleFactor(width, height) : 1f;
        scaleFactor = scale;
        if (renderMode == RenderMode.WorldSpace) return;

        SetIfChanged(rect, new Vector2(width / scale, height / scale));
        if (drawsAsOverlay)
        {
            Place(rect, new Vector3(width * 0.5f, height * 0.5f, 0f), Quaternion.Identity, scale);
            return;
        }
        var camera = worldCamera!;
        float unitsPerPixel = height > 0f && camera.orthographicSize > 0f ? 2f * camera.orthographicSize / height : 0f;
        var cameraTransform = camera.transform;
        Place(rect, cameraTransform.position + camera.viewDirection * planeDistance, cameraTransform.rotation, scale * unitsPerPixel);
    }

    private static void SetIfChanged(RectTransform rect, Vector2 size)
    {
        if (rect.pivot != new Vector2(0.5f, 0.5f)) rect.pivot = new Vector2(0.5f, 0.5f);
        if (rect.anchorMin != rect.anchorMax) rect.anchorMax = rect.anchorMin;
        if (rect.sizeDelta != size) rect.sizeDelta = size;
    }

    // Compared with a tolerance: values read back through the matrices differ in the last bits, and
    // re-setting them every frame would dirty every element below.
    private static void Place(RectTransform rect, Vector3 position, Quaternion rotation, float scale)
    {
        if (Vector3.DistanceSquared(rect.position, position) > 1e-10f) rect.position = position;
        if (MathF.Abs(Quaternion.Dot(rect.rotation, rotation)) < 0.9999999f) rect.rotation = rotation;
        var parentScale = rect.parent?.lossyScale ?? Vector3.One;
        var local = new Vector3(Divide(scale, parentScale.X), Divide(scale, parentScale.Y), Divide(scale, parentScale.Z));
        if (Vector3.DistanceSquared(rect.localScale, local) > 1e-14f) rect.localScale = local;
    }

    private static float Divide(float a, float b) => b == 0f ? a : a / b;
}
