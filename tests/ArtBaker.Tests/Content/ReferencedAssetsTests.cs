using System.Text.Json;
using ArtBaker.Content;
using Diorama;
using Diorama.Testing;

namespace ArtBaker.Tests.Content;

/// <summary>
/// Every asset the game's code names, and every asset its data names, loads from the committed store through
/// the engine's own store (so letter case and atlas look-up are the game's), without a logged complaint.
/// </summary>
public sealed class ReferencedAssetsTests : IDisposable
{
    private readonly GameHarness harness = new(ResourceRoot.Path);

    private ResourceStore Store => harness.game.resources;

    public void Dispose() => harness.Dispose();

    [Theory]
    [InlineData("Sprites/Main/UI3", "yxcg_clear_zh yxsb_gameover_zh main-zw-start yxcg_next_zh xszd_ok_zh xszd_hddj_zh maina_zw_opening xzgq_gq_zh")]
    [InlineData("Sprites/main/UI1", "clear gameover main-mz-zw main_mz_fw main-mz-rw main-mz-hw main-mz-yw main-yw-start start")]
    [InlineData("Sprites/main/UI1", "cakantishi_zw cakantishi_rw cakantishi_yw rmb_4 riyuan_4 meiyuan_4")]
    public void The_sprites_the_code_names_are_in_their_atlases(string atlas, string names)
    {
        Assert.All(names.Split(' '), name => Assert.NotNull(Store.GetSprite(atlas, name)));
        Assert.Empty(harness.log.warnings);
    }

    [Theory]
    [InlineData("Audios/win")]
    [InlineData("Audios/lose")]
    [InlineData("Audios/Get")]
    [InlineData("Audios/anniu_duang")]
    public void The_sounds_the_code_names_load_with_a_length(string path) =>
        Assert.True(Store.Load<AudioClip>(path)?.length > 0.05f, path);

    [Theory]
    [InlineData("LTLocalization/CN")]
    [InlineData("LTLocalization/CN_HK")]
    [InlineData("LTLocalization/JP")]
    [InlineData("LTLocalization/KR")]
    [InlineData("LTLocalization/EN")]
    [InlineData("QMADSCfg")]
    [InlineData("QMAnalyticsCfg")]
    [InlineData("QMOtherSDKCfg")]
    [InlineData("Jsons/Item")]
    [InlineData("Jsons/Tip")]
    public void The_text_assets_the_code_names_load(string path) =>
        Assert.NotEmpty(Store.Load<TextAsset>(path)!.bytes);

    [Fact]
    public void Every_item_kind_has_one_row_and_its_picture()
    {
        using var doc = JsonDocument.Parse(Store.Load<TextAsset>("Jsons/Item")!.text);
        var rows = doc.RootElement.EnumerateArray().ToArray();

        Assert.Equal(69, rows.Length);
        Assert.Equal(69, rows.Select(r => r.GetProperty("ItemType").GetString()).Distinct().Count());
        Assert.Equal(Enumerable.Range(1, 69), rows.Select(r => r.GetProperty("ID").GetInt32()));
        Assert.Equal("d_kd", rows[0].GetProperty("ItemType").GetString());
        Assert.Equal("d30_mm", rows[68].GetProperty("ItemType").GetString());
        foreach (var row in rows)
        {
            Assert.False(string.IsNullOrWhiteSpace(row.GetProperty("Description").GetString()));
            Assert.NotNull(Store.GetSprite(row.GetProperty("Sprite").GetString()!, row.GetProperty("Name").GetString()!));
        }
    }

    [Fact]
    public void Every_hint_has_its_picture()
    {
        using var doc = JsonDocument.Parse(Store.Load<TextAsset>("Jsons/Tip")!.text);

        Assert.All(doc.RootElement.EnumerateArray(), tip => Assert.NotNull(Store.GetSprite(HintRecord.AtlasPath, tip.GetProperty("TipImg").GetString()!)));
    }

    [Fact]
    public void Every_day_has_a_key_picture_a_result_picture_and_its_rooms()
    {
        var days = ContentSources.Load().Days;

        Assert.Equal(30, days.Count);
        foreach (var day in days)
        {
            Assert.NotNull(Store.GetSprite(DayRecord.KeyAtlasPath, day.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            Assert.NotNull(Store.GetSprite("Sprites/main/UI1", day.ResultPicture));
            for (int part = 1; part <= day.PartCount; part++) Assert.NotNull(Store.Load<Sprite>(day.RoomPartPath(part)));
        }
        Assert.Empty(harness.log.errors);
    }

    [Fact]
    public void The_level_table_if_present_names_key_pictures_that_exist()
    {
        if (!Store.Exists("Jsons/Level")) return;
        using var doc = JsonDocument.Parse(Store.Load<TextAsset>("Jsons/Level")!.text);

        foreach (var day in doc.RootElement.EnumerateArray())
        {
            string id = day.GetProperty("Id").GetInt32().ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.NotNull(Store.GetSprite(day.GetProperty("KeySprites").GetString()!, id));
        }
    }
}
