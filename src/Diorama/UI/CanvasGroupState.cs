namespace Diorama;

/// <summary>What the canvas groups above an element add up to: alpha multiplied, the two switches and-ed.</summary>
internal readonly record struct CanvasGroupState(float alpha, bool blocksRaycasts, bool interactable)
{
    public CanvasGroupState Apply(CanvasGroup group) => group.ignoreParentGroups
        ? new(group.alpha, group.blocksRaycasts, group.interactable)
        : new(alpha * group.alpha, blocksRaycasts && group.blocksRaycasts, interactable && group.interactable);

    /// <summary>The state made by the groups on the objects above <paramref name="transform"/> (not on it).</summary>
    public static CanvasGroupState Above(Transform transform) => Upward(transform.parent);

    /// <summary>The state made by the groups on <paramref name="transform"/> and every object above it.</summary>
    public static CanvasGroupState Upward(Transform? transform)
    {
        float alpha = 1f;
        bool blocks = true, interactable = true;
        for (var t = transform; t is not null; t = t.parent)
        {
            var components = t.sceneObject._components;
            bool stop = false;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { enabled: true } g) continue;
                alpha *= g.alpha;
                blocks &= g.blocksRaycasts;
                interactable &= g.interactable;
                stop |= g.ignoreParentGroups;
            }
            if (stop) break;
        }
        return new(alpha, blocks, interactable);
    }
}
