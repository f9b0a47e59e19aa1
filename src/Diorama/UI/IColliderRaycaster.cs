using System.Numerics;

namespace Diorama;

/// <summary>
/// Finds the front-most 2D collider under a screen point seen through a camera. The event system asks it when no
/// interface element takes the pointer; 2D physics installs one on <see cref="EventSystem.colliderRaycaster"/>.
/// </summary>
public interface IColliderRaycaster
{
    /// <summary>The collider's object, or null; <paramref name="worldPoint"/> is the point hit.</summary>
    SceneObject? Raycast(Vector2 screenPoint, Camera camera, out Vector3 worldPoint);
}
