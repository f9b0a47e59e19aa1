using Diorama;

/// <summary>
/// The game's central controller. Placeholder until the game start lands: it records itself as
/// <see cref="Instance"/> when it wakes (finding "UICanvas" on first use comes with that work), holds the ad
/// panel the ad facade reads, and has no level catalogue yet, so <see cref="GetCurrLevel"/> gives null.
/// </summary>
public class GameFacade : Script
{
    private static GameFacade? s_instance;

    public static GameFacade Instance =>
        s_instance ?? throw new InvalidOperationException("no GameFacade has been created yet (finding \"UICanvas\" on first use is not built yet)");

    public AD_Panel? AdPanel { get; set; }

    /// <summary>The current day; null until the level catalogue is built.</summary>
    public virtual Level? GetCurrLevel() => null;

    protected override void Awake() => s_instance = this;
}
