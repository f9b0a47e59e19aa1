namespace NativeHost;

/// <summary>How the host simulates one ad unit: its kind and size, and the behaviour its loads and shows have.</summary>
internal sealed record AdUnitSettings
{
    public AdKind kind { get; init; }

    /// <summary>Size in the game's reference pixels (banners); scaled by the game's scale factor when drawn.</summary>
    public float width { get; init; }

    public float height { get; init; }

    /// <summary>Chance, 0 to 1, that a load finds an ad.</summary>
    public double fill { get; init; } = 1.0;

    public double loadDelaySeconds { get; init; } = 0.8;

    /// <summary>This many loads fail before any can succeed.</summary>
    public int failFirstLoads { get; init; }

    public bool permission { get; init; } = true;

    public double videoSeconds { get; init; } = 6.0;

    public double skippableAfterSeconds { get; init; } = 2.0;
}
