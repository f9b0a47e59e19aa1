using Diorama;

namespace NativeHost;

/// <summary>"com.quomo.qmpluginsdk.QMPluginSDK": the public methods are its static methods, called on the game's thread.</summary>
internal sealed class PluginSdkClass(NativeHostRuntime host) : AndroidClassImplementation
{
    public const string className = "com.quomo.qmpluginsdk.QMPluginSDK";
    public const string listenerInterface = "com.quomo.qmpluginsdk.QMADSListener";

    public object InitAds(string adsCfg, float scaleFactor, AndroidJavaProxy listener)
    {
        if (listener.javaInterface != listenerInterface)
            throw new AndroidJavaException($"java.lang.ClassCastException: {listener.javaInterface} cannot be cast to {listenerInterface}");
        return host.StartAds(adsCfg, scaleFactor, listener);
    }

    public object InitAnalysis(string analysisCfg) => host.StartAnalytics(analysisCfg);

    public object InitOtherSDK(string otherSDKCfg) => host.StartStore(otherSDKCfg);

    public void ExiteGame() => host.dialogs.AskExit();

    public void AgreeUserAgreement() => host.RecordAgreement();

    public string GetChannelName() => host.channel;
}
