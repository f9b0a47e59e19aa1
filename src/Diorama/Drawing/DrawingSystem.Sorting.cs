using System.Numerics;

namespace Diorama;

public sealed partial class DrawingSystem
{
    // Kept across frames in last frame's sorted order, so a steady frame only checks the order.
    private readonly List<SortUnit> _worldUnits = [];
    private readonly List<SortUnit> _overlayUnits = [];
    private int _unitStamp;

    /// <summary>One thing sorted as a whole: a world renderer, or a canvas with its elements.</summary>
    private struct SortUnit
    {
        public int layer;
        public int order;
        public float distance;
        public int hierarchy;
        public int component;
        public Renderer? renderer;
        public Canvas? canvas;
    }

    private static readonly Comparison<SortUnit> s_compare = Compare;

    private static int Compare(SortUnit a, SortUnit b)
    {
        if (a.layer != b.layer) return a.layer < b.layer ? -1 : 1;
        if (a.order != b.order) return a.order < b.order ? -1 : 1;
        // Farther from the camera draws first.
        if (a.distance != b.distance) return a.distance > b.distance ? -1 : 1;
        if (a.hierarchy != b.hierarchy) return a.hierarchy < b.hierarchy ? -1 : 1;
        return a.component.CompareTo(b.component);
    }

    /// <summary>
    /// Refreshes one list of units and sorts it: the overlay canvases (drawn over everything, in screen pixels),
    /// or the world units (renderers and camera or world canvases) seen from the view.
    /// </summary>
    private void CollectUnits(List<SortUnit> units, bool overlay, Vector3 viewOrigin, Vector3 viewDirection)
    {
        int stamp = ++_unitStamp;
        int kept = 0;
        for (int i = 0; i < units.Count; i++)
        {
            var u = units[i];
            if (u.renderer is { } r)
            {
                if (r._registryIndex < 0 || !r.isVisible) continue;
                RefreshRendererUnit(ref u, r, viewOrigin, viewDirection);
                r._unitStamp = stamp;
            }
            else
            {
                var c = u.canvas!;
                if (!IsUnit(c, overlay)) continue;
                RefreshCanvasUnit(ref u, c, overlay ? 0f : CanvasDistance(c, viewOrigin, viewDirection));
                c._unitStamp = stamp;
            }
            units[kept++] = u;
        }
        units.RemoveRange(kept, units.Count - kept);
        // Renderers are always in the world.
        for (int i = 0; !overlay && i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r._unitStamp == stamp || !r.isVisible) continue;
            var u = new SortUnit { renderer = r };
            RefreshRendererUnit(ref u, r, viewOrigin, viewDirection);
            r._unitStamp = stamp;
            units.Add(u);
        }
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c._unitStamp == stamp || !IsUnit(c, overlay)) continue;
            var u = new SortUnit { canvas = c };
            RefreshCanvasUnit(ref u, c, overlay ? 0f : CanvasDistance(c, viewOrigin, viewDirection));
            c._unitStamp = stamp;
            units.Add(u);
        }
        SortUnits(units);
    }

    private static bool IsUnit(Canvas c, bool overlay) => c._registered && c.isSortRoot && c.rootCanvas.drawsAsOverlay == overlay;

    private static float CanvasDistance(Canvas c, Vector3 viewOrigin, Vector3 viewDirection) =>
        c.rootCanvas.renderMode == RenderMode.ScreenSpaceCamera
            ? c.rootCanvas.planeDistance
            : Vector3.Dot(c.transform.position - viewOrigin, viewDirection);

    private void RefreshRendererUnit(ref SortUnit u, Renderer r, Vector3 viewOrigin, Vector3 viewDirection)
    {
        var layers = sortingLayers;
        if (r._layerVersion != layers.version)
        {
            r._layerIndex = layers.IndexOf(r.sortingLayerName);
            r._layerVersion = layers.version;
        }
        u.layer = r._layerIndex;
        u.order = r.sortingOrder;
        u.distance = Vector3.Dot(r.transform.position - viewOrigin, viewDirection);
        u.hierarchy = r.sceneObject._hierarchyIndex;
        u.component = r.componentIndex;
    }

    private void RefreshCanvasUnit(ref SortUnit u, Canvas c, float distance)
    {
        u.layer = c.SortingLayerIndex(sortingLayers);
        u.order = c.sortingOrder;
        u.distance = distance;
        u.hierarchy = c.sceneObject._hierarchyIndex;
        u.component = c.componentIndex;
    }

    /// <summary>Sorts in place; a list already in order (the usual steady frame) costs one pass.</summary>
    private static void SortUnits(List<SortUnit> units)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(units);
        for (int i = 1; i < span.Length; i++)
        {
            if (Compare(span[i - 1], span[i]) > 0)
            {
                span.Sort(s_compare);
                return;
            }
        }
    }
}
