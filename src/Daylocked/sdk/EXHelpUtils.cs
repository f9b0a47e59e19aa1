using Diorama;

namespace QMPluginSDK;

/// <summary>The device language as the ads layer names it.</summary>
public static class EXHelpUtils
{
    /// <summary>
    /// "zh-cn", "zh-hk", "jp", "ko" or "en", from the device language of the active game; "en" without one.
    /// </summary>
    public static string SystemLanguage => CodeOf(ActiveGame.current?.app.systemLanguage ?? Diorama.SystemLanguage.English);

    public static string CodeOf(SystemLanguage language) => language switch
    {
        Diorama.SystemLanguage.Chinese or Diorama.SystemLanguage.ChineseSimplified => "zh-cn",
        Diorama.SystemLanguage.ChineseTraditional => "zh-hk",
        Diorama.SystemLanguage.Japanese => "jp",
        Diorama.SystemLanguage.Korean => "ko",
        _ => "en",
    };
}
