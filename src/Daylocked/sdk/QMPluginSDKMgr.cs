using Diorama;

namespace QMPluginSDK;

/// <summary>
/// The game's one entry to the native plug-in SDK. <see cref="Init"/> installs the platform binding first;
/// until then every operation logs an error and does nothing, and the reads give null.
/// </summary>
public static class QMPluginSDKMgr
{
    private static volatile QMSystem? m_System;
    private static volatile IQMADSListener? m_ADSListener;

    /// <summary>Installs the binding. Null fails with the error "System is Null" and keeps the earlier binding.</summary>
    public static void Init(QMSystem? system)
    {
        if (system is null) throw new ArgumentException("System is Null");
        m_System = system;
    }

    public static void InitADS(string adsCfg, float scaleFactor) => System()?.InitADS(adsCfg, scaleFactor);

    public static void InitAnalysis(string analysisCfg) => System()?.InitAnalysis(analysisCfg);

    public static void InitOtherSDK(string otherSDKCfg) => System()?.InitOtherSDK(otherSDKCfg);

    public static void ExiteGame() => System()?.ExiteGame();

    public static void AgreeUserAgreement() => System()?.AgreeUserAgreement();

    public static void SetAppPauseOnBackground(bool pause) => System()?.SetAppPauseOnBackground(pause);

    /// <summary>The channel name, a native call at every read.</summary>
    public static string? ChannelName => System()?.ChannelName;

    /// <summary>Receives every ad callback; the ad manager registers itself here once the ads are started.</summary>
    public static IQMADSListener? ADSListener
    {
        get => m_ADSListener;
        set => m_ADSListener = value;
    }

    public static QMADSPlugin? QMADSPlugin => System()?.QMADSPlugin;

    public static QMAnalysisPlugin? QMAnalysisPlugin => System()?.QMAnalysisPlugin;

    public static QMOtherSDKPlugin? QMOtherSDKPlugin => System()?.QMOtherSDKPlugin;

    // Forgets the binding so that a test starts from a process that never started the SDK.
    internal static void ResetForTests()
    {
        m_System = null;
        m_ADSListener = null;
    }

    private static QMSystem? System()
    {
        var system = m_System;
        if (system is null) Debug.LogError("QMPluginSDKMgr: no system is installed; the call does nothing");
        return system;
    }
}
