namespace QMPluginSDK;

/// <summary>The native ads: every operation names an ad unit by its ad id, the text given to <see cref="Create"/>.</summary>
public abstract class QMADSPlugin
{
    public abstract void Create(string name);

    /// <summary>Starts loading; the outcome arrives later as onAdLoaded or onAdFailedToLoad.</summary>
    public abstract void LoadAds(string name);

    public abstract void ShowAds(string name);

    public abstract void HideAds(string name);

    /// <summary>True when the unit has a loaded ad it can show now.</summary>
    public abstract bool AdsIsReady(string name);

    /// <summary>Places the unit at pixel (x, y) counted from the top-left corner of the screen.</summary>
    public abstract void ForceUpdatePosition(string name, int x, int y);

    public abstract void Destory(string name);

    /// <summary>False when showing this unit is not allowed.</summary>
    public abstract bool IsPermission(string name);
}
