using System.Numerics;

namespace Diorama;

/// <summary>A rectangle of <see cref="size"/> centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private readonly Vector2[] _corners = new Vector2[4];

    public Vector2 size = Vector2.One;

    private protected override int localPathCount => 1;

    private protected override ReadOnlySpan<Vector2> GetLocalPath(int index)
    {
        var half = size * 0.5f;
        _corners[0] = new Vector2(-half.X, -half.Y);
        _corners[1] = new Vector2(half.X, -half.Y);
        _corners[2] = new Vector2(half.X, half.Y);
        _corners[3] = new Vector2(-half.X, half.Y);
        return _corners;
    }
}
