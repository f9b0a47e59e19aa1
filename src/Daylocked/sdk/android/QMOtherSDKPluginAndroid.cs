using Diorama;

namespace QMPluginSDK.Android;

/// <summary>The store SDKs over the native other-SDK wrapper; nothing happens without one.</summary>
public sealed class QMOtherSDKPluginAndroid : QMOtherSDKPlugin
{
    private static AndroidJavaObject? m_QMOtherSDKWrapper;

    public QMOtherSDKPluginAndroid(AndroidJavaObject? wrapper)
    {
        m_QMOtherSDKWrapper = wrapper;
    }

    public override void CustomMethod(string sdkName, string methodName) => m_QMOtherSDKWrapper?.Call("CustomMethod", sdkName, methodName);
}
