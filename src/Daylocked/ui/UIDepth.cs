using Diorama;

/// <summary>
/// Sets the drawing order of its object once, at its first frame: as an interface element it gets a canvas of
/// its own that sorts by <see cref="order"/>; otherwise every renderer on the object and its active descendants
/// takes <see cref="order"/>.
/// </summary>
public sealed class UIDepth : Script
{
    public int order;
    public bool isUI = true;

    private readonly List<Renderer> _renderers = [];

    protected override void Start()
    {
        if (isUI)
        {
            var canvas = GetComponent<Canvas>() ?? sceneObject.AddComponent<Canvas>();
            canvas.overrideSorting = true;
            canvas.sortingOrder = order;
            return;
        }
        sceneObject.GetComponentsInChildren(false, _renderers);
        for (int i = 0; i < _renderers.Count; i++) _renderers[i].sortingOrder = order;
        _renderers.Clear();
    }
}
