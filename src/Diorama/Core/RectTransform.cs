using System.Numerics;

namespace Diorama;

/// <summary>
/// The transform of an interface element: a rectangle laid out in its parent's rectangle by anchors (fractions
/// of the parent's size), a pivot (fraction of its own size), a size delta (added to the anchored span) and
/// an anchored position (the pivot's offset from the anchor reference point). Its local position follows from
/// these and the parent's rectangle; under a parent that is not a rectangle, the size is the size delta and the
/// anchor reference point is the parent's origin.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private float _z;

    public Vector2 anchorMin { get => _anchorMin; set { _anchorMin = value; Changed(); } }
    public Vector2 anchorMax { get => _anchorMax; set { _anchorMax = value; Changed(); } }
    public Vector2 pivot { get => _pivot; set { _pivot = value; Changed(); } }
    public Vector2 sizeDelta { get => _sizeDelta; set { _sizeDelta = value; Changed(); } }
    public Vector2 anchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Changed(); } }

    internal override void CopyLocalFrom(Transform other)
    {
        base.CopyLocalFrom(other);
        if (other is not RectTransform r) return;
        _anchorMin = r._anchorMin;
        _anchorMax = r._anchorMax;
        _pivot = r._pivot;
        _sizeDelta = r._sizeDelta;
        _anchoredPosition = r._anchoredPosition;
        _z = r._z;
        Changed();
    }

    /// <summary>The element's size: the parent's size times the anchor span, plus the size delta.</summary>
    public Vector2 size => parentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>The rectangle in the element's own space (its pivot at the origin).</summary>
    public Rect rect
    {
        get
        {
            var s = size;
            return new Rect(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>The rectangle in the parent's space, ignoring rotation and scale.</summary>
    public Rect rectInParentSpace
    {
        get
        {
            var r = rect;
            var p = localPosition;
            return new Rect(r.x + p.X, r.y + p.Y, r.width, r.height);
        }
    }

    public override Vector3 localPosition
    {
        get
        {
            var anchor = AnchorReferencePoint();
            return new Vector3(anchor.X + _anchoredPosition.X, anchor.Y + _anchoredPosition.Y, _z);
        }
        set
        {
            var anchor = AnchorReferencePoint();
            _anchoredPosition = new Vector2(value.X - anchor.X, value.Y - anchor.Y);
            _z = value.Z;
            Changed();
        }
    }

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var delta = value - offsetMin;
            _sizeDelta -= delta;
            _anchoredPosition += delta * (Vector2.One - _pivot);
            Changed();
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var delta = value - offsetMax;
            _sizeDelta += delta;
            _anchoredPosition += delta * _pivot;
            Changed();
        }
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float value)
    {
        var span = parentSize * (_anchorMax - _anchorMin);
        if (axis == 0) _sizeDelta.X = value - span.X;
        else _sizeDelta.Y = value - span.Y;
        Changed();
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0));
        corners[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0));
    }

    /// <summary>Whether a world point, projected along the element's normal, falls inside its rectangle.</summary>
    public bool ContainsWorldPoint(Vector3 worldPoint)
    {
        var local = InverseTransformPoint(worldPoint);
        return rect.Contains(new Vector2(local.X, local.Y));
    }

    private Vector2 parentSize => parent is RectTransform p ? p.size : Vector2.Zero;

    private Vector2 AnchorReferencePoint()
    {
        if (parent is not RectTransform p) return Vector2.Zero;
        var pr = p.rect;
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return new Vector2(pr.x + pr.width * anchor.X, pr.y + pr.height * anchor.Y);
    }

    // Children lay out in this rectangle, so they move with it.
    private void Changed() => MarkWorldDirty();
}
