using System.Globalization;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Platform;

public sealed class AppTests
{
    [Theory]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-MO", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("ja", SystemLanguage.Japanese)]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("fr-FR", SystemLanguage.French)]
    [InlineData("fr-CA", SystemLanguage.French)]
    [InlineData("de-DE", SystemLanguage.German)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void The_language_follows_the_interface_culture(string culture, SystemLanguage expected)
    {
        Assert.Equal(expected, App.LanguageOf(CultureInfo.GetCultureInfo(culture)));
    }

    [Theory]
    [InlineData("Japanese", true, SystemLanguage.Japanese)]
    [InlineData("chinesetraditional", true, SystemLanguage.ChineseTraditional)]
    [InlineData("zh-CN", true, SystemLanguage.ChineseSimplified)]
    [InlineData("fr-FR", true, SystemLanguage.French)]
    [InlineData("3", false, SystemLanguage.Unknown)]
    [InlineData("klingon", false, SystemLanguage.Unknown)]
    [InlineData("sw-KE", false, SystemLanguage.Unknown)]
    public void A_language_option_is_a_name_or_a_culture(string text, bool ok, SystemLanguage expected)
    {
        Assert.Equal(ok, App.TryParseLanguage(text, out var language));
        Assert.Equal(expected, language);
    }

    [Theory]
    [InlineData("https://example.com/privacy?lang=en")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://EXAMPLE.COM/")]
    public void Web_addresses_are_opened(string address)
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();

        Assert.True(h.game.app.OpenURL(address));

        Assert.Equal(new Uri(address), Assert.Single(h.backend.openedUrls));
        Assert.Empty(h.log.errors);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("C:\\Windows\\System32\\calc.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("example.com")]
    [InlineData("")]
    public void Anything_but_a_web_address_is_refused(string address)
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();

        Assert.False(h.game.app.OpenURL(address));

        Assert.Empty(h.backend.openedUrls);
        Assert.Contains($"refused to open \"{address}\"", Assert.Single(h.log.errors).message);
    }
}
