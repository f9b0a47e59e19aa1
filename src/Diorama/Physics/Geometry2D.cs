using System.Numerics;

namespace Diorama;

/// <summary>Overlap tests on simple polygons (convex or concave, either winding) and circles.</summary>
public static class Geometry2D
{
    /// <summary>True when the point is inside the polygon or on its edge (even-odd rule).</summary>
    public static bool PolygonContains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        if (polygon.Length < 3) return false;
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if (DistanceToSegmentSquared(point, a, b) < 1e-12f) return true;
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>Two polygons overlap when an edge of one crosses an edge of the other or one holds the other.</summary>
    public static bool PolygonsOverlap(ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> q)
    {
        if (p.Length < 3 || q.Length < 3) return false;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
            for (int k = 0, l = q.Length - 1; k < q.Length; l = k++)
                if (SegmentsIntersect(p[j], p[i], q[l], q[k])) return true;
        return PolygonContains(p, q[0]) || PolygonContains(q, p[0]);
    }

    public static bool PolygonOverlapsCircle(ReadOnlySpan<Vector2> polygon, Vector2 center, float radius)
    {
        if (PolygonContains(polygon, center)) return true;
        float r2 = radius * radius;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            if (DistanceToSegmentSquared(center, polygon[j], polygon[i]) <= r2) return true;
        return false;
    }

    public static bool CirclesOverlap(Vector2 a, float ra, Vector2 b, float rb) => Vector2.DistanceSquared(a, b) <= (ra + rb) * (ra + rb);

    public static float DistanceToSegmentSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float length2 = ab.LengthSquared();
        float t = length2 <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / length2, 0f, 1f);
        return Vector2.DistanceSquared(p, a + t * ab);
    }

    public static bool SegmentsIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Cross(d - c, a - c), d2 = Cross(d - c, b - c), d3 = Cross(b - a, c - a), d4 = Cross(b - a, d - a);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        return (d1 == 0 && OnSegment(c, d, a)) || (d2 == 0 && OnSegment(c, d, b)) || (d3 == 0 && OnSegment(a, b, c)) || (d4 == 0 && OnSegment(a, b, d));
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        Math.Min(a.X, b.X) <= p.X && p.X <= Math.Max(a.X, b.X) && Math.Min(a.Y, b.Y) <= p.Y && p.Y <= Math.Max(a.Y, b.Y);
}
