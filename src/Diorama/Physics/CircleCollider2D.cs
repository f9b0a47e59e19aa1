using System.Numerics;

namespace Diorama;

/// <summary>A circle of <see cref="radius"/> around the offset; under a non-uniform scale it takes the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    internal Vector2 worldCenter;
    internal float worldRadius;

    internal void ComputeWorldCircle(Matrix4x4 matrix)
    {
        var c = Vector3.Transform(new Vector3(offset, 0f), matrix);
        worldCenter = new Vector2(c.X, c.Y);
        var x = Vector3.TransformNormal(Vector3.UnitX, matrix);
        var y = Vector3.TransformNormal(new Vector3(0f, 1f, 0f), matrix);
        worldRadius = radius * Math.Max(new Vector2(x.X, x.Y).Length(), new Vector2(y.X, y.Y).Length());
    }

    private protected override int localPathCount => 0;

    private protected override ReadOnlySpan<Vector2> GetLocalPath(int index) => [];
}
