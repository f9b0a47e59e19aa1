using System.Numerics;

namespace Diorama;

/// <summary>What lies under a screen point: the object hit, how, and where in the world.</summary>
public readonly record struct RaycastResult(SceneObject? sceneObject, RaycastHitKind kind, Vector2 screenPosition, Vector3 worldPosition, Camera? eventCamera)
{
    public bool isValid => sceneObject is not null;
}
