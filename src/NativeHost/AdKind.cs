namespace NativeHost;

/// <summary>What an ad unit is, by the "type" of its row in the ads configuration.</summary>
internal enum AdKind
{
    /// <summary>A unit the configuration does not describe: its loads fail.</summary>
    Unknown,

    /// <summary>A strip or rectangle shown over the game until hidden.</summary>
    Banner,

    /// <summary>A full-screen ad with a close button.</summary>
    Interstitial,

    /// <summary>A full-screen video with a countdown, watched to the end or skipped.</summary>
    RewardedVideo,
}
