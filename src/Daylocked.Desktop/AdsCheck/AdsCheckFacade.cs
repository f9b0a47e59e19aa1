namespace Daylocked.Desktop.AdsCheck;

/// <summary>The ads check scene's facade: day 1 is the current day, so a reward has hints to grant.</summary>
public sealed class AdsCheckFacade : GameFacade
{
    private readonly Level _day = new() { Id = 1, Name = "Day1", UnLock = true };

    public override Level? GetCurrLevel() => _day;
}
