namespace Diorama;

/// <summary>
/// Something drawn in the world through the main camera. Renderers sort by sorting layer, then
/// <see cref="sortingOrder"/>, then distance from the camera (farther first), then hierarchy order; camera
/// canvases take part in the same order. A renderer draws while it is enabled on an active object.
/// </summary>
public abstract class Renderer : Script
{
    private string _sortingLayerName = SortingLayers.defaultLayer;
    internal int _layerIndex;
    internal int _layerVersion = -1;
    internal int _registryIndex = -1;
    internal int _unitStamp;

    /// <summary>The sorting layer by name; an unknown name is logged once and sorts as "Default".</summary>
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

    /// <summary>Within a sorting layer, a higher order draws later, over a lower one.</summary>
    public int sortingOrder;

    /// <summary>The sorting layer's place from the back, as the game's sorting layers list it.</summary>
    public int sortingLayerID => DrawingSystem.Of(game).sortingLayers.IndexOf(_sortingLayerName);

    /// <summary>False while the renderer draws nothing (no picture, or nothing to show).</summary>
    public abstract bool isVisible { get; }

    protected internal sealed override void OnEnable() => DrawingSystem.Of(game).Add(this);

    protected internal sealed override void OnDisable() => DrawingSystem.Of(game).Remove(this);

    /// <summary>Appends this renderer's quads, in screen pixels, to the frame.</summary>
    internal abstract void Draw(DrawList list, in System.Numerics.Matrix4x4 worldToScreen, int screenWidth, int screenHeight);
}
