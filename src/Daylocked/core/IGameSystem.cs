/// <summary>Base of the plain subsystems the facade owns.</summary>
public abstract class IGameSystem
{
    protected GameFacade mGameFacade = null!;

    /// <summary>Takes the facade; overrides call this first.</summary>
    public virtual void Init() => mGameFacade = GameFacade.Instance;
}
