using System.Numerics;

namespace Diorama;

/// <summary>
/// A visible interface element: a mesh in its rectangle, tinted by <see cref="color"/>, drawn by the canvas
/// above it in hierarchy order while it is enabled on an active object. The mesh is rebuilt when marked dirty
/// (<see cref="SetVerticesDirty"/>; changing the colour or the picture does it) or when the rectangle changed,
/// then passed through the <see cref="IMeshModifier"/> components beside it. With <see cref="raycastTarget"/>
/// the element catches the pointer inside its rectangle (see <see cref="Raycast"/>).
/// </summary>
public abstract class Graphic : Behaviour, ITintable
{
    private Color _color = Color.white;
    private bool _dirty = true;
    private Rect _builtRect;
    internal readonly VertexHelper _mesh = new();
    internal Selectable? _tintSource;

    [Authored]
    public Color color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            SetVerticesDirty();
        }
    }

    public bool raycastTarget = true;

    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>The nearest enabled canvas on this object or above it; null outside any canvas.</summary>
    public Canvas? canvas
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                var components = t.sceneObject._components;
                for (int i = 0; i < components.Count; i++)
                    if (components[i] is Canvas { _registered: true } c) return c;
            }
            return null;
        }
    }

    /// <summary>The picture the mesh samples; null draws in plain colour.</summary>
    public virtual Texture2D? mainTexture => null;

    /// <summary>Marks the mesh for rebuilding before it is next drawn.</summary>
    public void SetVerticesDirty() => _dirty = true;

    /// <summary>Fills the mesh in the element's own space. The default is the rectangle in <see cref="color"/>.</summary>
    protected virtual void OnPopulateMesh(VertexHelper mesh)
    {
        if (rectTransform is not { } rt) return;
        AddRectangle(mesh, rt.rect, color, new Rect(0f, 0f, 1f, 1f));
    }

    /// <summary>Adds a quad covering <paramref name="area"/> with texture coordinates <paramref name="uv"/> (top-left origin).</summary>
    protected static void AddRectangle(VertexHelper mesh, Rect area, Color color, Rect uv)
    {
        mesh.AddQuad(
            new UIVertex(new Vector3(area.xMin, area.yMin, 0f), color, new Vector2(uv.xMin, uv.yMax)),
            new UIVertex(new Vector3(area.xMin, area.yMax, 0f), color, new Vector2(uv.xMin, uv.yMin)),
            new UIVertex(new Vector3(area.xMax, area.yMax, 0f), color, new Vector2(uv.xMax, uv.yMin)),
            new UIVertex(new Vector3(area.xMax, area.yMin, 0f), color, new Vector2(uv.xMax, uv.yMax)));
    }

    /// <summary>
    /// True when the pointer at <paramref name="screenPoint"/> hits this element: by default inside its rectangle
    /// and accepted by every <see cref="ICanvasRaycastFilter"/> beside it. Shaped tap areas override this.
    /// </summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (rectTransform is not { } rt || !RectTransformUtility.RectangleContainsScreenPoint(rt, screenPoint, eventCamera)) return false;
        var components = sceneObject._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ICanvasRaycastFilter filter && components[i] is not Behaviour { enabled: false }
                && !filter.IsRaycastLocationValid(screenPoint, eventCamera)) return false;
        }
        return true;
    }

    /// <summary>Called before the mesh is used for drawing; text brings its picture up to date here.</summary>
    internal virtual void PrepareForDraw(Canvas rootCanvas, ITextRasterizer? rasterizer, int frame) { }

    /// <summary>Whether the drawn quads are moved to whole screen pixels (sharper text).</summary>
    internal virtual bool snapsToPixels => false;

    internal VertexHelper GetMesh()
    {
        var rect = rectTransform?.rect ?? default;
        if (!_dirty && rect == _builtRect) return _mesh;
        _mesh.Clear();
        OnPopulateMesh(_mesh);
        var components = sceneObject._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IMeshModifier modifier && components[i] is not Behaviour { enabled: false })
                modifier.ModifyMesh(_mesh);
        }
        _dirty = false;
        _builtRect = rect;
        return _mesh;
    }

    /// <summary>The colour the selectable driving this element lays over it for its state.</summary>
    internal Color StateTint(bool groupsInteractable) =>
        _tintSource is { isActiveAndEnabled: true } source ? source.TintFor(groupsInteractable) : Color.white;
}
