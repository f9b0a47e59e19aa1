namespace Diorama;

/// <summary>A run of quads of one texture (null: plain white), in drawing order.</summary>
public readonly record struct DrawBatch(Texture2D? texture, int firstVertex, int vertexCount);
