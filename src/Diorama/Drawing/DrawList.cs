using System.Numerics;

namespace Diorama;

/// <summary>
/// The frame as the backend draws it: a background colour, then quads back to front (four vertices each:
/// bottom-left, top-left, top-right, bottom-right of the picture), grouped in runs of one texture. Rebuilt every
/// frame into the same arrays, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] _vertices = new DrawVertex[4096];
    private DrawBatch[] _batches = new DrawBatch[256];
    private int _vertexCount;
    private int _batchCount;

    /// <summary>The main camera's background colour; black without a camera.</summary>
    public Color clearColor { get; internal set; } = Color.black;

    /// <summary>The screen size in pixels the frame was built for.</summary>
    public int width { get; internal set; }

    public int height { get; internal set; }

    /// <summary>Every quad's corners, back to front; valid until the next frame is built.</summary>
    public ReadOnlySpan<DrawVertex> vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>The runs of <see cref="vertices"/> that share a texture, in drawing order.</summary>
    public ReadOnlySpan<DrawBatch> batches => _batches.AsSpan(0, _batchCount);

    public int quadCount => _vertexCount / 4;

    internal void Clear()
    {
        _vertexCount = 0;
        _batchCount = 0;
    }

    internal void AddQuad(Texture2D? texture, in DrawVertex bottomLeft, in DrawVertex topLeft, in DrawVertex topRight, in DrawVertex bottomRight)
    {
        if (_vertexCount + 4 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        if (_batchCount > 0 && _batches[_batchCount - 1].texture == texture)
        {
            var last = _batches[_batchCount - 1];
            _batches[_batchCount - 1] = last with { vertexCount = last.vertexCount + 4 };
        }
        else
        {
            if (_batchCount == _batches.Length) Array.Resize(ref _batches, _batches.Length * 2);
            _batches[_batchCount++] = new DrawBatch(texture, _vertexCount, 4);
        }
        _vertices[_vertexCount++] = bottomLeft;
        _vertices[_vertexCount++] = topLeft;
        _vertices[_vertexCount++] = topRight;
        _vertices[_vertexCount++] = bottomRight;
    }

    /// <summary>True when a quad lies wholly outside the screen.</summary>
    internal static bool IsOffScreen(Vector2 a, Vector2 b, Vector2 c, Vector2 d, int width, int height)
    {
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return maxX < 0f || maxY < 0f || minX > width || minY > height;
    }
}
