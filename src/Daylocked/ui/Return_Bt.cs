using Diorama;

/// <summary>
/// Keeps a back button at a fixed horizontal offset from the "Canvas" anchor whatever its parent's layout: at its
/// first frame it is placed at (<see cref="Xoffset"/>, its own y + <see cref="Yoffset"/>) in the canvas's space,
/// then handed back to its parent where it stands.
/// </summary>
public sealed class Return_Bt : Script
{
    public SceneObject? _canvas;
    public Transform? parentTran;
    public float Xoffset;
    public float Yoffset;

    protected override void Start()
    {
        parentTran = transform.parent;
        _canvas = game.Find("Canvas");
        if (_canvas is null || transform is not RectTransform rt)
        {
            game.log.Error("back button: no \"Canvas\" object or not an interface element", sceneObject.path);
            return;
        }
        rt.SetParent(_canvas.transform, true);
        rt.anchoredPosition = new System.Numerics.Vector2(Xoffset, rt.anchoredPosition.Y + Yoffset);
        rt.SetParent(parentTran, true);
    }
}
