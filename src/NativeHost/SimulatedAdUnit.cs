namespace NativeHost;

/// <summary>The host's state of one ad unit; guarded by its <see cref="SimulatedAds"/>.</summary>
internal sealed class SimulatedAdUnit(string id, AdUnitSettings settings)
{
    public string id { get; } = id;
    public AdUnitSettings settings { get; } = settings;
    public AdState state = AdState.Idle;
    public int loads;

    // Bumped by every load and show, so that a load or a video finishing late for an earlier one is ignored.
    public int generation;
    public bool visible;
    public bool placed;
    public int x;
    public int y;
    public double shownAt;
    public bool watched;
}
