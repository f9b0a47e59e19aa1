namespace QMPluginSDK;

/// <summary>The result of an ad show request.</summary>
public enum QMAdsCode
{
    /// <summary>Nothing to report: readiness was not asked (banner) or the interstitial was not due.</summary>
    None = 0,

    /// <summary>No unit has that ad id.</summary>
    Null = 1,

    /// <summary>The native side does not allow this unit to be shown.</summary>
    NoPermission = 2,

    /// <summary>No loaded ad to show.</summary>
    NoReady = 3,

    /// <summary>The ad is being shown.</summary>
    OK = 4,

    /// <summary>The ads are not initialised.</summary>
    Error = 5,
}
