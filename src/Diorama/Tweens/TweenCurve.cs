using System.Numerics;

namespace Diorama;

/// <summary>
/// A Catmull-Rom curve through a list of points, walked by distance along it so that a tween moves at an even
/// pace. The ends are extended by mirrored points; a path whose last point is its first closes smoothly. Built
/// once when a path tween begins; the buffers are kept for the next use.
/// </summary>
internal sealed class TweenCurve
{
    private const int SamplesPerSegment = 16;
    private const float ClosedEpsilon = 1e-6f;

    // Control points: the path's points with one extra before and after.
    private Vector3[] _controls = new Vector3[8];
    private float[] _lengths = new float[SamplesPerSegment + 1];
    private int _segments;

    /// <summary>The curve's length, measured over its samples.</summary>
    public float length { get; private set; }

    public void Build(List<Vector3> points)
    {
        int n = points.Count;
        if (n == 0) throw new ArgumentException("a curve needs a point", nameof(points));
        if (_controls.Length < n + 2) _controls = new Vector3[n + 2];
        for (int i = 0; i < n; i++) _controls[i + 1] = points[i];
        bool closed = n >= 4 && Vector3.DistanceSquared(points[0], points[n - 1]) < ClosedEpsilon;
        if (n == 1)
        {
            _controls[0] = _controls[2] = points[0];
        }
        else if (closed)
        {
            _controls[0] = points[n - 2];
            _controls[n + 1] = points[1];
        }
        else
        {
            _controls[0] = 2f * points[0] - points[1];
            _controls[n + 1] = 2f * points[n - 1] - points[n - 2];
        }

        _segments = n - 1;
        int samples = _segments * SamplesPerSegment + 1;
        if (_lengths.Length < samples) _lengths = new float[samples];
        _lengths[0] = 0f;
        var previous = _controls[1];
        for (int i = 1; i < samples; i++)
        {
            var p = Segment((i - 1) / SamplesPerSegment, ((i - 1) % SamplesPerSegment + 1) / (float)SamplesPerSegment);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
        length = _lengths[samples - 1];
    }

    /// <summary>The point at that share of the curve's length (clamped to 0 … 1).</summary>
    public Vector3 Evaluate(float share)
    {
        if (_segments == 0 || length <= 0f) return _controls[1];
        float distance = Math.Clamp(share, 0f, 1f) * length;
        int last = _segments * SamplesPerSegment;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= distance) lo = mid;
            else hi = mid;
        }
        float span = _lengths[lo + 1] - _lengths[lo];
        float within = span > 0f ? Math.Clamp((distance - _lengths[lo]) / span, 0f, 1f) : 0f;
        int segment = Math.Min(lo / SamplesPerSegment, _segments - 1);
        float u = (lo - segment * SamplesPerSegment + within) / SamplesPerSegment;
        return Segment(segment, u);
    }

    private Vector3 Segment(int segment, float u)
    {
        var p0 = _controls[segment];
        var p1 = _controls[segment + 1];
        var p2 = _controls[segment + 2];
        var p3 = _controls[segment + 3];
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
