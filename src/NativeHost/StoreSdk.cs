using Diorama;

namespace NativeHost;

/// <summary>
/// The other-SDK wrapper "InitOtherSDK" hands back: a store SDK's named operation is logged and shown as a short
/// notice in the window, since there is no store on the desktop.
/// </summary>
internal sealed class StoreSdk(HostNotices notices, double noticeSeconds, Log log)
{
    public void CustomMethod(string sdkName, string methodName)
    {
        log.Info($"native host: {sdkName}.{methodName} (no store on the desktop; nothing else happens)");
        notices.Show($"{sdkName}: {methodName}", noticeSeconds);
    }
}
