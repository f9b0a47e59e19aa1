namespace NativeHost;

/// <summary>Where a simulated ad unit is in its life.</summary>
internal enum AdState
{
    /// <summary>Created, or shown and closed: nothing loaded.</summary>
    Idle,
    Loading,
    Loaded,
    Failed,

    /// <summary>A full-screen ad on the screen.</summary>
    Showing,
}
