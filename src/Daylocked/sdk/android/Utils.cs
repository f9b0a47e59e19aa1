namespace QMPluginSDK.Android;

/// <summary>The Java names of the native plug-in SDK.</summary>
public static class Utils
{
    public static readonly string QMPluginSDKClassName = "com.quomo.qmpluginsdk.QMPluginSDK";

    public static readonly string QMADSListenerClassName = "com.quomo.qmpluginsdk.QMADSListener";
}
