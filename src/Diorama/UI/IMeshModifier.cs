namespace Diorama;

/// <summary>
/// A component beside a <see cref="Graphic"/> that changes its mesh each time the mesh is rebuilt, in component
/// order. A modifier whose settings change calls <see cref="Graphic.SetVerticesDirty"/>.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(VertexHelper mesh);
}
