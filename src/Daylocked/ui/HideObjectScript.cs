using Diorama;

/// <summary>Deactivates its own object at its first frame, so authored helpers can be laid out visible.</summary>
public sealed class HideObjectScript : Script
{
    protected override void Start() => sceneObject.SetActive(false);
}
