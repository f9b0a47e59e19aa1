using System.Numerics;
using Diorama;

/// <summary>
/// An invisible tap area shaped by the <see cref="PolygonCollider2D"/> on the same object: it draws nothing, and
/// a screen point hits it exactly when the world point under it, through the event's camera, lies inside the
/// polygon. Without a polygon nothing hits.
/// </summary>
public sealed class UIPolygon : Image
{
    private PolygonCollider2D? _polygon;

    /// <summary>The polygon collider on this object, looked up on first use; null when there is none.</summary>
    public PolygonCollider2D? polygon => _polygon ??= GetComponent<PolygonCollider2D>();

    protected override void OnPopulateMesh(VertexHelper mesh) => mesh.Clear();

    public override bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (polygon is not { } shape || rectTransform is not { } rt) return false;
        if (!RectTransformUtility.ScreenPointToWorldPointInRectangle(rt, screenPoint, eventCamera, out var world)) return false;
        return shape.OverlapPoint(new Vector2(world.X, world.Y));
    }
}
