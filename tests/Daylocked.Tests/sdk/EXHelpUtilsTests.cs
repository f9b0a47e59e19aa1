using Diorama;
using QMPluginSDK;

namespace Daylocked.Tests.sdk;

public sealed class EXHelpUtilsTests
{
    [Theory]
    [InlineData(SystemLanguage.Chinese, "zh-cn")]
    [InlineData(SystemLanguage.ChineseSimplified, "zh-cn")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh-hk")]
    [InlineData(SystemLanguage.Japanese, "jp")]
    [InlineData(SystemLanguage.Korean, "ko")]
    [InlineData(SystemLanguage.English, "en")]
    [InlineData(SystemLanguage.French, "en")]
    public void The_device_language_maps_to_the_ads_language_code(SystemLanguage language, string code) =>
        Assert.Equal(code, EXHelpUtils.CodeOf(language));
}
