using System.Numerics;
using Diorama;
using Diorama.Flow;

/// <summary>
/// An interface element the player drags by hand and lets go over a trigger area: the release there sets the
/// flowchart's Boolean "IsCanTri" to true (never back to false). The element moves by the pointer's movement in
/// screen pixels, so it follows the pointer exactly only where a world unit is a pixel.
/// </summary>
public sealed class ItemFollowMouse : Script
{
    public const string TriggerVariable = "IsCanTri";

    [NotAuthored] public Vector3 Mousevec3;

    [NotAuthored] public Vector3 pos;

    [NotAuthored] public RectTransform? rectTransform;

    [NotAuthored] public bool _isCanTri;

    /// <summary>The flowchart whose "IsCanTri" the release sets; set in the scene.</summary>
    public Flowchart? Flowchart;

    protected override void Start() => rectTransform = transform as RectTransform;

    public void PointerDown()
    {
        Mousevec3 = Pointer();
        pos = transform.position;
    }

    public void MoveItem()
    {
        var now = Pointer();
        pos += now - Mousevec3;
        Mousevec3 = now;
        transform.position = pos;
    }

    public void PointerUp()
    {
        if (!_isCanTri) return;
        Flowchart?.SetBooleanVariable(TriggerVariable, true);
        _isCanTri = false;
    }

    public void TriPointerEnter() => _isCanTri = true;

    public void TriPointerExit() => _isCanTri = false;

    private Vector3 Pointer() => new(game.input.mousePosition, 0f);
}
