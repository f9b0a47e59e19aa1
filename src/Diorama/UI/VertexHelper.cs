namespace Diorama;

/// <summary>
/// An interface element's mesh while it is built: quads of four vertices each (bottom-left, top-left, top-right,
/// bottom-right). Mesh modifiers read and replace vertices by index, or clear the mesh to draw nothing.
/// </summary>
public sealed class VertexHelper
{
    private readonly List<UIVertex> _vertices = [];

    public int currentVertCount => _vertices.Count;

    public int currentQuadCount => _vertices.Count / 4;

    public void Clear() => _vertices.Clear();

    public void AddQuad(in UIVertex bottomLeft, in UIVertex topLeft, in UIVertex topRight, in UIVertex bottomRight)
    {
        _vertices.Add(bottomLeft);
        _vertices.Add(topLeft);
        _vertices.Add(topRight);
        _vertices.Add(bottomRight);
    }

    public void PopulateUIVertex(ref UIVertex vertex, int index) => vertex = _vertices[index];

    public void SetUIVertex(in UIVertex vertex, int index) => _vertices[index] = vertex;

    internal UIVertex this[int index] => _vertices[index];
}
