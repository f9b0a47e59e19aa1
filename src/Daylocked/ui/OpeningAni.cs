using Diorama;

/// <summary>
/// The opening animation's own script: after <see cref="duration"/> seconds it shows the level selection the
/// start button asked for and removes its object.
/// </summary>
public sealed class OpeningAni : Script
{
    /// <summary>Seconds the opening plays before the level selection shows.</summary>
    public float duration = 2.5f;

    protected override void Start() => Invoke(nameof(End), duration);

    /// <summary>Shows the level selection and removes the animation; a second call does nothing.</summary>
    public void End()
    {
        if (sceneObject.isDestroyPending) return;
        CancelInvoke();
        GameFacade.Instance.LevelPanel?.OnEnter();
        game.Destroy(sceneObject);
    }
}
