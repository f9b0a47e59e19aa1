namespace Diorama.Flow;

/// <summary>Puts sprite renderers at a sorting order (within their sorting layer) and goes on.</summary>
[CommandInfo("Sprite", "Set Sprite Order", "Controls the render order of sprites by setting the Order In Layer property of a list of sprites.")]
public sealed class SetSpriteOrder : Command
{
    [Tooltip("List of sprites to set the order in layer property on")]
    public List<SpriteRenderer> targetSprites = [];

    [Tooltip("The order in layer value to set on the target sprites")]
    public IntegerData orderInLayer = 0;

    public override void OnEnter()
    {
        int order = orderInLayer?.value ?? 0;
        foreach (var renderer in targetSprites)
            if (renderer is { isDestroyed: false }) renderer.sortingOrder = order;
        Continue();
    }

    public override string GetSummary()
    {
        if (targetSprites.Count == 0 || targetSprites.Contains(null!)) return "Error: No sprite selected";
        return string.Join(", ", targetSprites.Select(s => s.name)) + " : " + (orderInLayer?.ToString() ?? "0");
    }

    public override Color GetButtonColor() => Color.FromBytes(221, 184, 169);
}
