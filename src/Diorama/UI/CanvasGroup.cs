namespace Diorama;

/// <summary>
/// Controls a whole subtree of interface elements: its <see cref="alpha"/> multiplies the opacity of everything
/// below (groups nest by multiplying), <see cref="blocksRaycasts"/> off lets the pointer pass through the whole
/// subtree to what lies below, <see cref="interactable"/> off makes every control below non-interactable. A
/// group with <see cref="ignoreParentGroups"/> starts afresh. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;
}
