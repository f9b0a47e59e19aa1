using QMPluginSDK;

namespace QMChannel;

/// <summary>The Oppo store: identity verification through its game centre SDK.</summary>
public class Oppo : ChannelPlatform
{
    public override void VerifiedInfo() => QMPluginSDKMgr.QMOtherSDKPlugin?.CustomMethod("OppoGameCenter", "DoGetVerifiedInfo");
}
