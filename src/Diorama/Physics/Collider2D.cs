using System.Numerics;

namespace Diorama;

/// <summary>
/// A 2D shape on an object, in the object's local space (offset, then the transform). Colliders only overlap:
/// there is no dynamics. A trigger reports contacts like any other collider; <see cref="isTrigger"/> is kept
/// for scripts that ask.
/// </summary>
public abstract class Collider2D : Behaviour
{
    public Vector2 offset;
    public bool isTrigger;
}
