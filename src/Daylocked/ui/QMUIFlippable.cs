using Diorama;

/// <summary>
/// Mirrors the graphic on the same object about the centre of its rectangle, horizontally, vertically or both;
/// with neither flag the mesh is left as built. Changing a flag rebuilds the graphic's mesh.
/// </summary>
public sealed class QMUIFlippable : Behaviour, IMeshModifier
{
    public bool m_Horizontal;

    public bool m_Veritical;

    public bool horizontal
    {
        get => m_Horizontal;
        set
        {
            m_Horizontal = value;
            OnValidate();
        }
    }

    public bool vertical
    {
        get => m_Veritical;
        set
        {
            m_Veritical = value;
            OnValidate();
        }
    }

    /// <summary>Marks the graphic beside this for rebuilding; call it after changing the fields directly.</summary>
    public void OnValidate() => GetComponent<Graphic>()?.SetVerticesDirty();

    public void ModifyMesh(VertexHelper mesh)
    {
        if (!m_Horizontal && !m_Veritical) return;
        if (transform is not RectTransform rt) return;
        var centre = rt.rect.center;
        var v = new UIVertex();
        for (int i = 0; i < mesh.currentVertCount; i++)
        {
            mesh.PopulateUIVertex(ref v, i);
            if (m_Horizontal) v.position.X = 2f * centre.X - v.position.X;
            if (m_Veritical) v.position.Y = 2f * centre.Y - v.position.Y;
            mesh.SetUIVertex(v, i);
        }
    }
}
