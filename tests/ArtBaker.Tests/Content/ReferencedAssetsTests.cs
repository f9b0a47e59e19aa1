using System.Text.Json;

namespace ArtBaker.Tests.Content;

/// <summary>Every asset the game's code names, and every asset its data names, is in the store.</summary>
public class ReferencedAssetsTests
{
    [Theory]
    [InlineData("Sprites/Main/UI3", "yxcg_clear_zh yxsb_gameover_zh main-zw-start yxcg_next_zh xszd_ok_zh xszd_hddj_zh maina_zw_opening xzgq_gq_zh")]
    [InlineData("Sprites/main/UI1", "clear gameover main-mz-zw main_mz_fw main-mz-rw main-mz-hw main-mz-yw main-yw-start start")]
    [InlineData("Sprites/main/UI1", "cakantishi_zw cakantishi_rw cakantishi_yw rmb_4 riyuan_4 meiyuan_4")]
    public void The_sprites_the_code_names_are_in_their_atlases(string atlas, string names)
    {
        var sprites = ResourceRoot.SpriteNames(atlas);

        Assert.All(names.Split(' '), name => Assert.Contains(name, sprites));
    }

    [Theory]
    [InlineData("Audios/win", ".wav")]
    [InlineData("Audios/lose", ".wav")]
    [InlineData("Audios/Get", ".wav")]
    [InlineData("Audios/anniu_duang", ".wav")]
    [InlineData("LTLocalization/CN", ".txt")]
    [InlineData("LTLocalization/CN_HK", ".txt")]
    [InlineData("LTLocalization/JP", ".txt")]
    [InlineData("LTLocalization/KR", ".txt")]
    [InlineData("LTLocalization/EN", ".txt")]
    [InlineData("QMADSCfg", ".bytes")]
    [InlineData("QMAnalyticsCfg", ".bytes")]
    [InlineData("QMOtherSDKCfg", ".bytes")]
    [InlineData("Jsons/Item", ".json")]
    [InlineData("Jsons/Tip", ".json")]
    public void The_assets_the_code_names_exist(string path, string extension) =>
        Assert.NotNull(ResourceRoot.Find(path, extension));

    [Fact]
    public void Every_item_kind_has_one_row_and_its_picture()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(ResourceRoot.Find("Jsons/Item", ".json")!));
        var rows = doc.RootElement.EnumerateArray().ToArray();

        Assert.Equal(69, rows.Length);
        Assert.Equal(69, rows.Select(r => r.GetProperty("ItemType").GetString()).Distinct().Count());
        Assert.Equal(Enumerable.Range(1, 69), rows.Select(r => r.GetProperty("ID").GetInt32()));
        Assert.Equal("d_kd", rows[0].GetProperty("ItemType").GetString());
        Assert.Equal("d30_mm", rows[68].GetProperty("ItemType").GetString());
        foreach (var row in rows)
        {
            Assert.False(string.IsNullOrWhiteSpace(row.GetProperty("Description").GetString()));
            Assert.Contains(row.GetProperty("Name").GetString(), ResourceRoot.SpriteNames(row.GetProperty("Sprite").GetString()!));
        }
    }

    [Fact]
    public void Every_hint_has_its_picture()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(ResourceRoot.Find("Jsons/Tip", ".json")!));
        var pictures = ResourceRoot.SpriteNames("Sprites/Tip");

        Assert.All(doc.RootElement.EnumerateArray(), tip => Assert.Contains(tip.GetProperty("TipImg").GetString(), pictures));
    }

    [Fact]
    public void Every_day_has_a_key_picture_a_result_picture_and_its_rooms()
    {
        var days = ArtBaker.Content.ContentSources.Load().Days;
        var keys = ResourceRoot.SpriteNames(ArtBaker.Content.DayRecord.KeyAtlasPath);
        var results = ResourceRoot.SpriteNames("Sprites/Main/UI1");

        Assert.Equal(30, days.Count);
        foreach (var day in days)
        {
            Assert.Contains(day.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), keys);
            Assert.Contains(day.ResultPicture, results);
            for (int part = 1; part <= day.PartCount; part++) Assert.NotNull(ResourceRoot.Find(day.RoomPartPath(part), ".png"));
        }
    }

    [Fact]
    public void The_level_table_if_present_names_key_pictures_that_exist()
    {
        string? file = ResourceRoot.Find("Jsons/Level", ".json");
        if (file == null) return;
        using var doc = JsonDocument.Parse(File.ReadAllText(file));

        foreach (var day in doc.RootElement.EnumerateArray())
        {
            string id = day.GetProperty("Id").GetInt32().ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Contains(id, ResourceRoot.SpriteNames(day.GetProperty("KeySprites").GetString()!));
        }
    }
}
