namespace QMPluginSDK;

/// <summary>
/// The binding of the plug-in SDK to one platform's native side. A platform without a native side may install
/// its own subclass; it must make the calls and callbacks the Android binding makes.
/// </summary>
public abstract class QMSystem
{
    /// <summary>Starts the native ads with their configuration; the ad plug-in exists afterwards.</summary>
    public abstract void InitADS(string adsCfg, float scaleFactor);

    /// <summary>Starts the native analytics; the analytics plug-in exists afterwards.</summary>
    public abstract void InitAnalysis(string analysisCfg);

    /// <summary>Starts the native store SDKs; the other-SDK plug-in exists afterwards.</summary>
    public abstract void InitOtherSDK(string otherSDKCfg);

    /// <summary>Whether the app pauses while a full-screen ad covers it; does nothing unless a platform needs it.</summary>
    public virtual void SetAppPauseOnBackground(bool pause)
    {
    }

    /// <summary>Hands leaving the game to the native side; does nothing by default.</summary>
    public virtual void ExiteGame()
    {
    }

    /// <summary>Tells the native side the user accepted the agreement and privacy policy; does nothing by default.</summary>
    public virtual void AgreeUserAgreement()
    {
    }

    /// <summary>The distribution channel this build belongs to, asked of the native side at every read.</summary>
    public abstract string ChannelName { get; }

    public abstract QMADSPlugin? QMADSPlugin { get; }

    public abstract QMAnalysisPlugin? QMAnalysisPlugin { get; }

    public abstract QMOtherSDKPlugin? QMOtherSDKPlugin { get; }
}
