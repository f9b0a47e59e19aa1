namespace Diorama;

public enum RaycastHitKind
{
    None,

    /// <summary>An interface element (a raycast target of a canvas).</summary>
    Interface,

    /// <summary>A 2D collider seen through the main camera.</summary>
    Collider,
}
