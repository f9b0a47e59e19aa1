using Diorama;

namespace QMPluginSDK.Android;

/// <summary>
/// The plug-in SDK over the Android class "com.quomo.qmpluginsdk.QMPluginSDK". Construction binds the class
/// (a device without it fails there, with "java.lang.ClassNotFoundException"). The plug-ins, their wrappers and
/// the ad receiver are one per process; a second construction or init replaces the first.
/// </summary>
public sealed class QMPluginSDKAndroid : QMSystem
{
    private static QMADSPlugin? m_QMADSPlugin;
    private static QMAnalysisPlugin? m_QMAnalysisPlugin;
    private static QMOtherSDKPlugin? m_QMOtherSDKPlugin;
    private static AndroidJavaClass? m_QMPluginSDKJavaClass;
    private static QMADSListener? m_QMADSListener;

    public QMPluginSDKAndroid()
    {
        m_QMPluginSDKJavaClass = new AndroidJavaClass(Utils.QMPluginSDKClassName);
    }

    public override void InitADS(string adsCfg, float scaleFactor)
    {
        m_QMADSListener = new QMADSListener();
        var wrapper = JavaClass().CallStatic<AndroidJavaObject>("InitAds", adsCfg, scaleFactor, m_QMADSListener);
        m_QMADSPlugin = new QMADSPluginAndroid(wrapper);
    }

    public override void InitAnalysis(string analysisCfg)
    {
        var wrapper = JavaClass().CallStatic<AndroidJavaObject>("InitAnalysis", analysisCfg);
        m_QMAnalysisPlugin = new QMAnalysisPluginAndroid(wrapper);
    }

    public override void InitOtherSDK(string otherSDKCfg)
    {
        var wrapper = JavaClass().CallStatic<AndroidJavaObject>("InitOtherSDK", otherSDKCfg);
        m_QMOtherSDKPlugin = new QMOtherSDKPluginAndroid(wrapper);
    }

    public override void ExiteGame() => JavaClass().CallStatic("ExiteGame");

    public override void AgreeUserAgreement() => JavaClass().CallStatic("AgreeUserAgreement");

    public override string ChannelName => JavaClass().CallStatic<string>("GetChannelName");

    public override QMADSPlugin? QMADSPlugin => m_QMADSPlugin;

    public override QMAnalysisPlugin? QMAnalysisPlugin => m_QMAnalysisPlugin;

    public override QMOtherSDKPlugin? QMOtherSDKPlugin => m_QMOtherSDKPlugin;

    // Forgets the plug-ins so that a test starts from a process that never made them.
    internal static void ResetForTests()
    {
        m_QMADSPlugin = null;
        m_QMAnalysisPlugin = null;
        m_QMOtherSDKPlugin = null;
        m_QMPluginSDKJavaClass = null;
        m_QMADSListener = null;
    }

    private static AndroidJavaClass JavaClass() => m_QMPluginSDKJavaClass!;
}
