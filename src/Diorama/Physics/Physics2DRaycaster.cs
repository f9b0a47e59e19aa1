using System.Numerics;

namespace Diorama;

/// <summary>
/// The event system's way to the colliders: the front-most collider containing the point under the screen point
/// on the world plane z = 0, seen through the camera.
/// </summary>
public sealed class Physics2DRaycaster(Physics2D physics) : IColliderRaycaster
{
    public SceneObject? Raycast(Vector2 screenPoint, Camera camera, out Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(camera);
        worldPoint = ScreenToWorldPlane(screenPoint, camera);
        return physics.OverlapPoint(new Vector2(worldPoint.X, worldPoint.Y))?.sceneObject;
    }

    /// <summary>The world point on z = 0 under a screen point (the camera looks along z).</summary>
    public static Vector3 ScreenToWorldPlane(Vector2 screenPoint, Camera camera) =>
        camera.ScreenToWorldPoint(new Vector3(screenPoint, -camera.transform.position.Z));
}
