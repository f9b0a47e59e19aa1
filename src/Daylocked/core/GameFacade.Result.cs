using Diorama;

// The end of a day.
public sealed partial class GameFacade
{
    /// <summary>
    /// Reports a day's outcome, "win-&lt;picture&gt;" or "lose-&lt;picture&gt;". Not built yet: the result flow (masks,
    /// the result panel with its title and picture, the sound, saving a win and unlocking the next day, the ads
    /// around it) comes with the level result; until then the call is only noted in the log.
    /// </summary>
    public void ShowJieSuan_PanelInfo(string res) => Debug.Log($"ShowJieSuan_PanelInfo(\"{res}\"): the level result is not built yet", this);
}
