using System.Numerics;

namespace Diorama;

/// <summary>One vertex of an interface element's mesh, in the element's own space (its pivot at the origin).</summary>
public struct UIVertex
{
    public Vector3 position;
    public Color color;

    /// <summary>Texture coordinate, 0 to 1 from the picture's top-left.</summary>
    public Vector2 uv0;

    public UIVertex(Vector3 position, Color color, Vector2 uv0)
    {
        this.position = position;
        this.color = color;
        this.uv0 = uv0;
    }
}
