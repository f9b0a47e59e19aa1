using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.ui;

public sealed class UILocalizedConfigTests
{
    private const string HintButton = "UICanvas/TiShi_Mall_Panel/Frame/Mall_Panel/ChaKanTiShi_Bt";
    private const string VideoButton = "UICanvas/TiShi_Mall_Panel/Frame/Mall_Panel/WatchAd_Bt";

    private static readonly string[] Targets =
    [
        "UICanvas/Home_Panel/Title",
        "UICanvas/Home_Panel/Start_Bt",
        HintButton,
        VideoButton,
        "UICanvas/JieSuan_Panel/Frame/NextStage_Bt",
        "UICanvas/GetItem_Panel/Frame/OK_Bt",
        "UICanvas/GetItem_Panel/Frame/Title",
        "UICanvas/Home_Panel/Opening_Bt",
        "UICanvas/Level_Panel/Frame/Title",
    ];

    /// <summary>The game scene after its first frame.</summary>
    private static GameWorld StartIn(SystemLanguage language)
    {
        var w = new GameWorld(language: language);
        Assert.True(w.h.LoadScene(TestDay.GameScene) is not null, string.Join("\n", w.h.log.errors));
        w.h.Step();
        return w;
    }

    private static Image ImageAt(GameWorld w, string path) => w.game.Find(path)!.GetComponent<Image>()!;

    public static TheoryData<SystemLanguage, string[]> Languages => new()
    {
        { SystemLanguage.ChineseSimplified, ["main-mz-zw", "main-zw-start", "cakantishi_zw", "rmb_4", "yxcg_next_zh", "xszd_ok_zh", "xszd_hddj_zh", "maina_zw_opening", "xzgq_gq_zh"] },
        { SystemLanguage.Chinese, ["main-mz-zw", "main-zw-start", "cakantishi_zw", "rmb_4", "yxcg_next_zh", "xszd_ok_zh", "xszd_hddj_zh", "maina_zw_opening", "xzgq_gq_zh"] },
        { SystemLanguage.ChineseTraditional, ["main_mz_fw", "main-yw-start", "cakantishi_zw", "rmb_4", "yxcg_next_zh", "xszd_ok_zh", "xszd_hddj_zh", "maina_zw_opening", "xzgq_gq_en"] },
        { SystemLanguage.Japanese, ["main-mz-rw", "main-yw-start", "cakantishi_rw", "riyuan_4", "yxcg_next_en", "xszd_ok_en", "xszd_hddj_en", "maina_yw_opening", "xzgq_gq_en"] },
        { SystemLanguage.Korean, ["main-mz-hw", "main-yw-start", "cakantishi_yw", "meiyuan_4", "yxcg_next_en", "xszd_ok_en", "xszd_hddj_en", "maina_yw_opening", "xzgq_gq_en"] },
        { SystemLanguage.German, ["main-mz-yw", "start", "cakantishi_yw", "meiyuan_4", "yxcg_next_en", "xszd_ok_en", "xszd_hddj_en", "maina_yw_opening", "xzgq_gq_en"] },
        { SystemLanguage.English, ["main-mz-yw", "start", "cakantishi_yw", "meiyuan_4", "yxcg_next_en", "xszd_ok_en", "xszd_hddj_en", "maina_yw_opening", "xzgq_gq_en"] },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void After_the_first_frame_each_image_shows_its_languages_sprite_at_its_native_size(SystemLanguage language, string[] expected)
    {
        using var w = StartIn(language);

        for (int i = 0; i < Targets.Length; i++)
        {
            var image = ImageAt(w, Targets[i]);
            var sprite = image.sprite;
            Assert.True(sprite is not null, Targets[i] + " has no sprite");
            Assert.Equal(expected[i], sprite.name);

            var rt = image.rectTransform!;
            float factor = image.canvas!.referencePixelsPerUnit / sprite.pixelsPerUnit;
            Assert.Equal(rt.anchorMin, rt.anchorMax);
            Assert.Equal(new System.Numerics.Vector2(sprite.rect.width * factor, sprite.rect.height * factor), rt.sizeDelta);
        }
        Assert.Empty(w.h.log.errors);
    }

    [Fact]
    public void The_start_button_of_simplified_Chinese_comes_from_the_Chinese_atlas_and_the_others_from_the_first()
    {
        using var w = StartIn(SystemLanguage.ChineseSimplified);
        var cache = PTextureMgr.Instance()!;

        Assert.Same(cache.FindSpriteFormBuffer(TagTool.Res_UI3, "main-zw-start"), ImageAt(w, Targets[1]).sprite);
        Assert.Same(cache.FindSpriteFormBuffer(TagTool.Res_UI1, "main-mz-zw"), ImageAt(w, Targets[0]).sprite);
    }

    [Fact]
    public void The_first_frame_takes_the_cached_panels_and_names_the_component()
    {
        using var w = new GameWorld().Start();
        var config = UILocalizedConfig.Instance!;

        Assert.Same(w.game.Find("UICanvas")!.GetComponent<UILocalizedConfig>(), config);
        Assert.Same(w.Panel<JieSuan_Panel>(UIPanelType.JieSuan_Panel), config.jieSuanPanel);
        Assert.Same(w.Panel<GetItem_Panel>(UIPanelType.GetItem_Panel), config.getItemPanel);
        Assert.Same(w.Panel<Home_Panel>(UIPanelType.Home_Panel), config.homePanel);
    }

    [Fact]
    public void Images_left_unset_in_the_scene_are_skipped_and_the_rest_still_change()
    {
        using var w = new GameWorld(language: SystemLanguage.Japanese);
        Assert.True(w.h.LoadScene(TestDay.GameScene) is not null);
        UILocalizedConfig.Instance!.ChaKanTiShi_Bt = null;
        w.h.Step();

        Assert.Equal("cakantishi_yw", ImageAt(w, HintButton).sprite!.name);
        Assert.Equal("riyuan_4", ImageAt(w, VideoButton).sprite!.name);
        Assert.Equal("main-mz-rw", ImageAt(w, Targets[0]).sprite!.name);
        Assert.Empty(w.h.log.errors);
    }

    [Theory]
    [InlineData("More3", "com.example.three")]
    [InlineData("ad (1)", "com.example.one")]
    [InlineData("Start_Bt", "")]
    [InlineData("More5", "")]
    public void A_recommended_game_button_opens_the_store_page_of_its_package(string pressed, string package)
    {
        using var w = new GameWorld().Start();
        var config = UILocalizedConfig.Instance!;
        config.TuiJianGamePackNames = ["com.example.one", "com.example.two", "com.example.three", "com.example.four"];
        var button = new SceneObject(w.game, pressed);
        w.game.GetSystem<EventSystem>()!.SetSelectedGameObject(button);

        config.OnClickTuiJianGameBtn();

        Assert.Equal([new Uri(GameSettings.StoreAppsAddress + "details?id=" + package)], w.h.backend.openedUrls);
    }

    [Fact]
    public void A_button_past_the_end_of_a_short_list_opens_the_page_with_no_package_instead_of_failing()
    {
        using var w = new GameWorld().Start();
        var config = UILocalizedConfig.Instance!;
        config.TuiJianGamePackNames = ["com.example.one"];
        w.game.GetSystem<EventSystem>()!.SetSelectedGameObject(new SceneObject(w.game, "More2"));

        config.OnClickTuiJianGameBtn();

        Assert.Equal([new Uri(GameSettings.StoreAppsAddress + "details?id=")], w.h.backend.openedUrls);
        Assert.Empty(w.h.log.errors);
    }
}
