using Diorama;

/// <summary>The prompt's own texts, in Chinese on a Chinese device and in English elsewhere.</summary>
public static class UserXYTexts
{
    private const string UserCn =
        "用户协议\n\n欢迎游玩本游戏。开始游戏即表示您同意：\n1. 本游戏仅供个人娱乐使用。\n2. 请勿以任何方式干扰游戏或他人。\n3. 游戏内容可能随版本更新而改变。\n4. 游戏内广告由第三方提供。";
    private const string PrivacyCn =
        "隐私协议\n\n我们重视您的隐私：\n1. 游戏进度与设置仅保存在本机。\n2. 广告与统计服务可能收集设备信息，仅用于投放与改进游戏。\n3. 我们不会出售您的个人信息。\n4. 您可随时卸载游戏以删除本机数据。";
    private const string UserEn =
        "User Agreement\n\nWelcome. By playing you agree that:\n1. The game is for personal entertainment.\n2. You will not interfere with the game or with others.\n3. Content may change with updates.\n4. Ads in the game come from third parties.";
    private const string PrivacyEn =
        "Privacy Policy\n\nWe respect your privacy:\n1. Progress and settings stay on this device.\n2. Ad and analytics services may collect device information, used only to serve ads and improve the game.\n3. We never sell your personal information.\n4. Uninstall the game at any time to remove its data.";

    /// <summary>Writes the page texts and the button, link and reminder labels into the prompt's objects that have them.</summary>
    public static void Fill(UserXY prompt, SystemLanguage language)
    {
        bool chinese = language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;
        Set(prompt.yhxy, chinese ? UserCn : UserEn);
        Set(prompt.ysqx, chinese ? PrivacyCn : PrivacyEn);
        Set(prompt.btAccept, chinese ? "同意" : "Accept");
        Set(prompt.btRefuse, chinese ? "不同意" : "Decline");
        // The launch screen's links to the two pages, when it has them.
        Set(prompt.transform.Find("Links/User_Link")?.sceneObject, chinese ? "《用户协议》" : "User Agreement");
        Set(prompt.transform.Find("Links/Privacy_Link")?.sceneObject, chinese ? "《隐私协议》" : "Privacy Policy");
        Set(prompt.tishi, chinese ? "需要同意用户协议和隐私协议才能开始游戏" : "Please accept the User Agreement and Privacy Policy to play");
    }

    private static void Set(SceneObject? target, string text)
    {
        var label = target?.GetComponentInChildren<Text>(includeInactive: true);
        if (label is not null) label.text = text;
    }
}
