using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.hints;

public sealed class LTLocalizationTests
{
    [Theory]
    [InlineData(SystemLanguage.Chinese, "CN")]
    [InlineData(SystemLanguage.ChineseSimplified, "CN")]
    [InlineData(SystemLanguage.ChineseTraditional, "CN_HK")]
    [InlineData(SystemLanguage.Japanese, "JP")]
    [InlineData(SystemLanguage.Korean, "KR")]
    [InlineData(SystemLanguage.French, "EN")]
    public void The_device_language_picks_its_table(SystemLanguage language, string code)
    {
        Assert.Equal(code, LTLocalization.GetLanguageAB(language));
        using var w = new GameWorld(language: language);
        string asset = File.ReadAllText(Path.Combine(GameWorld.shippedResources, "LTLocalization", code + ".txt")).Trim();
        var table = (LTLocalizationData)SaveHelper.ReadData(asset, typeof(LTLocalizationData), false)!;

        Assert.Equal(code, table.LanguageType);
        Assert.Equal(table.LanguageData["1"], LTLocalization.GetText("1"));
        Assert.Equal(language, LTLocalization.Current!.language);
    }

    [Fact]
    public void A_key_without_a_text_is_shown_as_undefined()
    {
        using var w = new GameWorld();
        Assert.Equal("[NoDefine]12345", LTLocalization.GetText("12345"));
    }

    [Theory]
    [InlineData(null, "未检测到语言配置文件")]
    [InlineData("not base64!", "could not be read")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==", "could not be read")]
    public void Missing_or_broken_tables_are_logged_and_leave_every_text_undefined(string? english, string error)
    {
        using var root = new TempRoot();
        Directory.CreateDirectory(Path.Combine(root.path, "LTLocalization"));
        if (english is not null) File.WriteAllText(Path.Combine(root.path, "LTLocalization", "EN.txt"), english);
        using var w = new GameWorld(resourceRoot: root.path, language: SystemLanguage.French);

        Assert.Equal("[NoDefine]1", LTLocalization.GetText("1"));
        Assert.Contains(w.h.log.errors, e => e.message.Contains(error, StringComparison.Ordinal));
    }
}
