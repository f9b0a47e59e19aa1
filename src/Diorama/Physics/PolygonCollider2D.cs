using System.Numerics;

namespace Diorama;

/// <summary>One or more outlines (concave allowed) in local space. A point inside any outline is inside the shape.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>The outlines; documents write them as <c>[[[x, y], ...], ...]</c>.</summary>
    public List<Vector2[]> paths = [];

    public int pathCount
    {
        get => paths.Count;
        set
        {
            while (paths.Count > value) paths.RemoveAt(paths.Count - 1);
            while (paths.Count < value) paths.Add([]);
        }
    }

    /// <summary>A copy of outline <paramref name="index"/>.</summary>
    public Vector2[] GetPath(int index) => [.. paths[index]];

    /// <summary>Replaces outline <paramref name="index"/> with a copy of <paramref name="points"/>, adding outlines as needed.</summary>
    public void SetPath(int index, ReadOnlySpan<Vector2> points)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index));
        if (paths.Count <= index) pathCount = index + 1;
        paths[index] = points.ToArray();
    }

    private protected override int localPathCount => paths.Count;

    private protected override ReadOnlySpan<Vector2> GetLocalPath(int index) => paths[index];
}
