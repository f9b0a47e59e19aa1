using System.Numerics;

namespace Diorama;

/// <summary>
/// A 2D shape on an object, in the object's local space (offset, then the transform, rotation and scale
/// included). Colliders only overlap: there is no dynamics. Enabled colliders on active objects take part in
/// contacts and point queries; a trigger behaves like any other collider, <see cref="isTrigger"/> is for scripts
/// that ask.
/// </summary>
public abstract class Collider2D : Script
{
    private readonly List<Vector2[]> _worldPaths = [];
    private int _worldPathCount;

    public Vector2 offset;
    public bool isTrigger;

    internal int physicsId;
    internal MovingBody2D? body;

    /// <summary>The world-space AABB of the shape as last computed.</summary>
    public Rect bounds { get; private set; }

    protected internal override void OnEnable() => Physics2D.Of(game).Register(this);

    protected internal override void OnDisable() => Physics2D.Of(game).Unregister(this);

    /// <summary>True when the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        UpdateWorldShape();
        if (!bounds.Contains(worldPoint)) return false;
        if (this is CircleCollider2D circle) return Vector2.DistanceSquared(worldPoint, circle.worldCenter) <= circle.worldRadius * circle.worldRadius;
        for (int i = 0; i < _worldPathCount; i++)
            if (Geometry2D.PolygonContains(_worldPaths[i], worldPoint)) return true;
        return false;
    }

    /// <summary>True when the two shapes overlap now.</summary>
    public bool Overlaps(Collider2D other)
    {
        UpdateWorldShape();
        other.UpdateWorldShape();
        return OverlapsAsComputed(other);
    }

    /// <summary>The overlap test on world shapes already brought up to date (the contact step does that once per step).</summary>
    internal bool OverlapsAsComputed(Collider2D other)
    {
        if (!bounds.Overlaps(other.bounds)) return false;
        if (this is CircleCollider2D a && other is CircleCollider2D b) return Geometry2D.CirclesOverlap(a.worldCenter, a.worldRadius, b.worldCenter, b.worldRadius);
        if (this is CircleCollider2D c) return other.AnyPathOverlapsCircle(c.worldCenter, c.worldRadius);
        if (other is CircleCollider2D d) return AnyPathOverlapsCircle(d.worldCenter, d.worldRadius);
        for (int i = 0; i < _worldPathCount; i++)
            for (int j = 0; j < other._worldPathCount; j++)
                if (Geometry2D.PolygonsOverlap(_worldPaths[i], other._worldPaths[j])) return true;
        return false;
    }

    private bool AnyPathOverlapsCircle(Vector2 center, float radius)
    {
        for (int i = 0; i < _worldPathCount; i++)
            if (Geometry2D.PolygonOverlapsCircle(_worldPaths[i], center, radius)) return true;
        return false;
    }

    /// <summary>Recomputes the world shape from the transform; cheap enough to do per query.</summary>
    internal void UpdateWorldShape()
    {
        var matrix = transform.localToWorldMatrix;
        if (this is CircleCollider2D circle)
        {
            circle.ComputeWorldCircle(matrix);
            bounds = new Rect(circle.worldCenter.X - circle.worldRadius, circle.worldCenter.Y - circle.worldRadius, 2 * circle.worldRadius, 2 * circle.worldRadius);
            return;
        }
        _worldPathCount = localPathCount;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int p = 0; p < _worldPathCount; p++)
        {
            var local = GetLocalPath(p);
            if (_worldPaths.Count <= p) _worldPaths.Add([]);
            if (_worldPaths[p].Length != local.Length) _worldPaths[p] = new Vector2[local.Length];
            var world = _worldPaths[p];
            for (int i = 0; i < local.Length; i++)
            {
                var w = Vector3.Transform(new Vector3(local[i] + offset, 0f), matrix);
                world[i] = new Vector2(w.X, w.Y);
                minX = Math.Min(minX, w.X); minY = Math.Min(minY, w.Y);
                maxX = Math.Max(maxX, w.X); maxY = Math.Max(maxY, w.Y);
            }
        }
        bounds = minX <= maxX ? new Rect(minX, minY, maxX - minX, maxY - minY) : default;
    }

    /// <summary>How many outlines the shape has in local space (a circle has none).</summary>
    private protected abstract int localPathCount { get; }

    /// <summary>One outline in local space, before the offset.</summary>
    private protected abstract ReadOnlySpan<Vector2> GetLocalPath(int index);
}
