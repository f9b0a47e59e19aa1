namespace QMPluginSDK;

/// <summary>The native store SDKs, reached by SDK name and operation name.</summary>
public class QMOtherSDKPlugin
{
    /// <summary>Performs a named operation of a named store SDK; does nothing by default.</summary>
    public virtual void CustomMethod(string sdkName, string methodName)
    {
    }
}
