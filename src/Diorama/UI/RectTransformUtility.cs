using System.Numerics;

namespace Diorama;

/// <summary>
/// Screen points and interface rectangles. A null camera means an overlay canvas, whose world space is screen
/// pixels; otherwise the point is seen through the camera (orthographic: straight along its view).
/// </summary>
public static class RectTransformUtility
{
    /// <summary>Where the line through a screen point meets the rectangle's plane; false when it runs along the plane.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Vector3 origin, direction;
        if (camera is null)
        {
            origin = new Vector3(screenPoint.X, screenPoint.Y, 0f);
            direction = Vector3.UnitZ;
        }
        else
        {
            origin = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
            direction = camera.viewDirection;
        }
        var normal = rect.forward;
        float along = Vector3.Dot(direction, normal);
        if (MathF.Abs(along) < 1e-6f)
        {
            worldPoint = default;
            return false;
        }
        float t = Vector3.Dot(rect.position - origin, normal) / along;
        worldPoint = origin + direction * t;
        return true;
    }

    /// <summary>The screen point in the rectangle's own space (its pivot at the origin).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world))
        {
            localPoint = default;
            return false;
        }
        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.rect.Contains(local);

    /// <summary>A world point on the screen: through the camera, or as is for an overlay (null camera).</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null) return new Vector2(worldPoint.X, worldPoint.Y);
        var screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }
}
