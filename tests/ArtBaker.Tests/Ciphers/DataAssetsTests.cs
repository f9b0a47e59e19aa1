using System.Text.Json;
using ArtBaker.Ciphers;
using Quomo;

namespace ArtBaker.Tests.Ciphers;

public class DataAssetsTests
{
    [Theory]
    [InlineData("CN", "点一点")]
    [InlineData("CN_HK", "點一點")]
    [InlineData("JP", "タップ")]
    [InlineData("KR", "눌러")]
    [InlineData("EN", "Tap everything")]
    public void A_localisation_table_deciphers_with_the_key_into_every_hint_text_of_its_language(string code, string firstHintWords)
    {
        string asset = File.ReadAllText(ResourceRoot.Find($"LTLocalization/{code}", ".txt")!);
        using var tips = JsonDocument.Parse(File.ReadAllText(ResourceRoot.Find("Jsons/Tip", ".json")!));

        using var table = JsonDocument.Parse(LocalisationCipher.Decrypt(asset, GameSettings.LocalisationKey));

        Assert.Equal(code, table.RootElement.GetProperty("LanguageType").GetString());
        var data = table.RootElement.GetProperty("LanguageData");
        foreach (var tip in tips.RootElement.EnumerateArray())
            Assert.False(string.IsNullOrWhiteSpace(data.GetProperty(tip.GetProperty("Id").GetInt32().ToString(System.Globalization.CultureInfo.InvariantCulture)).GetString()));
        Assert.Contains(firstHintWords, data.GetProperty("1").GetString());
    }

    [Fact]
    public void A_table_enciphered_with_another_key_does_not_decipher()
    {
        string asset = File.ReadAllText(ResourceRoot.Find("LTLocalization/EN", ".txt")!);

        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => LocalisationCipher.Decrypt(asset, "0123456789abcdef"));
    }

    [Theory]
    [InlineData("QMADSCfg", "ads")]
    [InlineData("QMAnalyticsCfg", "appKey")]
    [InlineData("QMOtherSDKCfg", "store")]
    public void A_configuration_asset_deciphers_with_the_configuration_key_into_json(string name, string member)
    {
        byte[] asset = File.ReadAllBytes(ResourceRoot.Find(name, ".bytes")!);

        using var config = JsonDocument.Parse(QMEncrypt.DecryptToString(asset, GameSettings.ConfigurationKey));

        Assert.True(config.RootElement.TryGetProperty(member, out _));
        Assert.True(config.RootElement.TryGetProperty("host", out _));
        Assert.Null(QMEncrypt.Decrypt(asset, "not the real key"));
    }

    [Fact]
    public void The_ads_configuration_describes_every_ad_id_the_game_creates_with_and_without_the_language_suffix()
    {
        byte[] asset = File.ReadAllBytes(ResourceRoot.Find("QMADSCfg", ".bytes")!);
        using var config = JsonDocument.Parse(QMEncrypt.DecryptToString(asset, GameSettings.ConfigurationKey));

        var ids = config.RootElement.GetProperty("ads").EnumerateArray().Select(a => a.GetProperty("id").GetString()).ToHashSet();

        foreach (string id in new[] { "banner", "rect", "interstitial", "rewardedvideo" })
        {
            Assert.Contains(id, ids);
            Assert.Contains(id + "-zh", ids);
        }
    }
}
