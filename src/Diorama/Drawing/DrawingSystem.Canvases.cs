using System.Numerics;

namespace Diorama;

public sealed partial class DrawingSystem
{
    private readonly List<SortUnit> _raycastOverlays = [];
    private readonly List<SortUnit> _raycastWorld = [];

    /// <summary>Fits every enabled root canvas to the screen. Runs before pointer events and before drawing.</summary>
    public void LayoutCanvases()
    {
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c.isRootCanvas) c.Layout();
        }
    }

    private void DrawCanvas(Canvas canvas, DrawList list, in Matrix4x4 worldToScreen, int width, int height)
    {
        var context = new CanvasDrawContext(list, worldToScreen, width, height, canvas.rootCanvas, textRasterizer, game.time.frameCount);
        DrawElement(canvas.transform, CanvasGroupState.Above(canvas.transform), unitRoot: true, context);
    }

    private readonly record struct CanvasDrawContext(DrawList list, Matrix4x4 worldToScreen, int width, int height, Canvas root, ITextRasterizer? rasterizer, int frame);

    private static void DrawElement(Transform t, CanvasGroupState state, bool unitRoot, in CanvasDrawContext context)
    {
        var obj = t.sceneObject;
        if (!obj.activeInHierarchy) return;
        var components = obj._components;
        if (!unitRoot && HasOwnSortingCanvas(components)) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { enabled: true } group) state = state.Apply(group);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { enabled: true } graphic) DrawGraphic(graphic, state, context);
        var children = t._children;
        for (int i = 0; i < children.Count; i++) DrawElement(children[i], state, unitRoot: false, context);
    }

    private static bool HasOwnSortingCanvas(List<Component> components)
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Canvas { _registered: true } nested && nested.isSortRoot) return true;
        return false;
    }

    private static void DrawGraphic(Graphic graphic, CanvasGroupState state, in CanvasDrawContext context)
    {
        if (state.alpha <= 0f) return;
        graphic.PrepareForDraw(context.root, context.rasterizer, context.frame);
        var mesh = graphic.GetMesh();
        int count = mesh.currentVertCount;
        if (count < 4) return;
        var m = graphic.transform.localToWorldMatrix * context.worldToScreen;
        var tint = graphic.StateTint(state.interactable);
        tint = tint with { a = tint.a * state.alpha };
        var texture = graphic.mainTexture;
        bool snap = graphic.snapsToPixels;
        for (int q = 0; q + 3 < count; q += 4)
        {
            var a = Project(mesh[q].position, m);
            var b = Project(mesh[q + 1].position, m);
            var c = Project(mesh[q + 2].position, m);
            var d = Project(mesh[q + 3].position, m);
            if (snap)
            {
                var offset = new Vector2(MathF.Round(b.X) - b.X, MathF.Round(b.Y) - b.Y);
                a += offset;
                b += offset;
                c += offset;
                d += offset;
            }
            if (DrawList.IsOffScreen(a, b, c, d, context.width, context.height)) continue;
            context.list.AddQuad(texture,
                new DrawVertex(a, mesh[q].uv0, DrawVertex.Pack(mesh[q].color * tint)),
                new DrawVertex(b, mesh[q + 1].uv0, DrawVertex.Pack(mesh[q + 1].color * tint)),
                new DrawVertex(c, mesh[q + 2].uv0, DrawVertex.Pack(mesh[q + 2].color * tint)),
                new DrawVertex(d, mesh[q + 3].uv0, DrawVertex.Pack(mesh[q + 3].color * tint)));
        }
    }

    private static Vector2 Project(Vector3 p, in Matrix4x4 m) =>
        new(p.X * m.M11 + p.Y * m.M21 + p.Z * m.M31 + m.M41, p.X * m.M12 + p.Y * m.M22 + p.Z * m.M32 + m.M42);

    /// <summary>
    /// The front-most interface element under a screen point that takes the pointer: a raycast target whose
    /// groups all block raycasts, searched front to back in drawing order (overlays first). False when none.
    /// </summary>
    public bool RaycastInterface(Vector2 screenPoint, out Graphic? hit, out Vector3 worldPoint, out Camera? eventCamera)
    {
        hit = null;
        worldPoint = default;
        eventCamera = null;
        game.RefreshHierarchyOrder();
        var camera = mainCamera;
        _raycastOverlays.Clear();
        _raycastWorld.Clear();
        Vector3 origin = camera?.transform.position ?? default, direction = camera?.viewDirection ?? Vector3.UnitZ;
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!c.isSortRoot) continue;
            var u = new SortUnit { canvas = c };
            if (c.rootCanvas.drawsAsOverlay)
            {
                RefreshCanvasUnit(ref u, c, 0f);
                _raycastOverlays.Add(u);
            }
            else if (camera is not null)
            {
                // World canvases are seen through the main camera; without one they are not on screen.
                RefreshCanvasUnit(ref u, c, CanvasDistance(c, origin, direction));
                _raycastWorld.Add(u);
            }
        }
        SortUnits(_raycastOverlays);
        SortUnits(_raycastWorld);
        return RaycastUnits(_raycastOverlays, screenPoint, ref hit, ref worldPoint, ref eventCamera)
            || RaycastUnits(_raycastWorld, screenPoint, ref hit, ref worldPoint, ref eventCamera);
    }

    private static bool RaycastUnits(List<SortUnit> units, Vector2 screenPoint, ref Graphic? hit, ref Vector3 worldPoint, ref Camera? eventCamera)
    {
        for (int i = units.Count - 1; i >= 0; i--)
        {
            var c = units[i].canvas!;
            var cam = c.eventCamera;
            if (!RaycastElement(c.transform, CanvasGroupState.Above(c.transform), unitRoot: true, screenPoint, cam, ref hit)) continue;
            eventCamera = cam;
            RectTransformUtility.ScreenPointToWorldPointInRectangle(hit!.rectTransform!, screenPoint, cam, out worldPoint);
            return true;
        }
        return false;
    }

    private static bool RaycastElement(Transform t, CanvasGroupState state, bool unitRoot, Vector2 screenPoint, Camera? camera, ref Graphic? hit)
    {
        var obj = t.sceneObject;
        if (!obj.activeInHierarchy) return false;
        var components = obj._components;
        if (!unitRoot && HasOwnSortingCanvas(components)) return false;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { enabled: true } group) state = state.Apply(group);
        var children = t._children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (RaycastElement(children[i], state, unitRoot: false, screenPoint, camera, ref hit)) return true;
        if (!state.blocksRaycasts) return false;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { enabled: true, raycastTarget: true } graphic && graphic.Raycast(screenPoint, camera))
            {
                hit = graphic;
                return true;
            }
        }
        return false;
    }
}
