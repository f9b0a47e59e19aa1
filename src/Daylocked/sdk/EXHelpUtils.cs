using Diorama;

namespace QMPluginSDK;

/// <summary>The device language as the ads layer names it.</summary>
public static class EXHelpUtils
{
    /// <summary>
    /// "zh-cn", "zh-hk", "jp", "ko" or "en", from the device language of the game the SDK runs in
    /// (<see cref="QMPluginSDKMgr.game"/>); "en" before the SDK has started.
    /// </summary>
    public static string SystemLanguage => CodeOf(QMPluginSDKMgr.game?.app.systemLanguage ?? Diorama.SystemLanguage.English);

    public static string CodeOf(SystemLanguage language) => language switch
    {
        Diorama.SystemLanguage.Chinese or Diorama.SystemLanguage.ChineseSimplified => "zh-cn",
        Diorama.SystemLanguage.ChineseTraditional => "zh-hk",
        Diorama.SystemLanguage.Japanese => "jp",
        Diorama.SystemLanguage.Korean => "ko",
        _ => "en",
    };
}
