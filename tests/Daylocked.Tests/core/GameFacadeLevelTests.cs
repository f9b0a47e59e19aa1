using Daylocked.Tests.TestSupport;

namespace Daylocked.Tests.core;

public sealed class GameFacadeLevelTests : IDisposable
{
    private readonly GameWorld w = new GameWorld().Start();

    public void Dispose() => w.Dispose();

    private Level Day(int id) => w.levels.Levels[id - 1];

    private void Unlock(params int[] ids)
    {
        foreach (int id in ids) Day(id).UnLock = true;
    }

    [Fact]
    public void Loading_a_day_leaves_the_inventory_ad_panel_and_top_bar_on_the_stack_whatever_was_there()
    {
        UIManager.Instance.PushPanel(UIPanelType.Level_Panel);
        UIManager.Instance.PushPanel(UIPanelType.CaiDan_Panel);

        w.facade.LoadLevel(Day(1), true);

        Assert.Equal(["ItemInventoryTab_Panel", "AD_Panel", "Top_Panel"], w.Stack());
        Assert.False(w.Panel<Home_Panel>(UIPanelType.Home_Panel).isShown);
        Assert.False(w.Panel<CaiDan_Panel>(UIPanelType.CaiDan_Panel).isShown);
        Assert.True(w.Panel<ItemInventoryTab_Panel>(UIPanelType.ItemInventoryTab_Panel).isShown);
    }

    [Fact]
    public void The_day_object_is_made_at_the_origin_under_its_own_name_and_replaces_the_previous_day()
    {
        Unlock(2);
        w.facade.LoadLevel(Day(1), true);
        w.h.Step();
        w.facade.LoadLevel(Day(2), true);
        w.h.Step();

        Assert.Null(w.game.Find("Day1"));
        var day = w.game.Find("Day2");
        Assert.NotNull(day);
        Assert.Equal(System.Numerics.Vector3.Zero, day.transform.position);
        Assert.Same(Day(2), w.facade.GetCurrLevel());
    }

    [Fact]
    public void Reloading_the_current_day_keeps_exactly_one_fresh_object_of_it()
    {
        w.facade.LoadLevel(Day(1), true);
        w.h.Step();
        var first = w.game.Find("Day1");

        w.facade.ResetCurrLevel();
        w.h.Step();

        var objects = new List<Diorama.SceneObject>();
        foreach (var root in w.game.activeScene.rootObjects)
            if (root.name.StartsWith("Day1", StringComparison.Ordinal)) objects.Add(root);
        var again = Assert.Single(objects);
        Assert.NotSame(first, again);
        Assert.Equal("Day1", again.name);
    }

    [Fact]
    public void A_locked_day_is_refused_and_only_the_last_day_id_changes()
    {
        w.facade.LoadLevel(Day(1), true);
        w.facade.lastLevelId = -1;

        w.facade.LoadLevel(Day(5), true);

        Assert.Equal(1, w.facade.lastLevelId);
        Assert.Same(Day(1), w.facade.GetCurrLevel());
        Assert.Null(w.game.Find("Day5"));
    }

    [Fact]
    public void Reloading_keeps_the_last_day_id_on_the_current_day_while_advancing_moves_it_on()
    {
        Unlock(2);
        w.facade.LoadLevel(Day(1), true);

        w.facade.ResetCurrLevel();
        Assert.Equal(1, w.facade.lastLevelId);
        Assert.Equal(1, w.facade.GetCurrLevel()!.Id);

        w.facade.LoadNextLevel();
        Assert.Equal(1, w.facade.lastLevelId);
        Assert.Equal(2, w.facade.GetCurrLevel()!.Id);
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void The_day_label_shows_for_every_day_but_the_last(int id, bool shown)
    {
        Unlock(id);
        w.facade.LoadLevel(Day(id), true);

        var top = w.facade.TopPanel!;
        Assert.Equal(shown, top.LevelNum_Text!.sceneObject.activeSelf);
        Assert.False(top.LMove_Bt!.sceneObject.activeSelf);
    }

    [Fact]
    public void There_is_no_day_after_the_last_so_advancing_from_it_loads_nothing()
    {
        Unlock(30);
        w.facade.LoadLevel(Day(30), true);

        w.facade.LoadNextLevel();

        Assert.Same(Day(30), w.facade.GetCurrLevel());
        Assert.Contains(w.h.log.warnings, e => e.message.Contains("no day after day 30", StringComparison.Ordinal));
        Assert.Null(w.levels.FindLevelById(30));
        Assert.Equal(4, w.levels.FindLevelById(3)!.Id);
    }

    [Fact]
    public void A_day_without_a_template_still_becomes_current_and_the_old_object_stays()
    {
        w.facade.LoadLevel(Day(1), true);
        w.h.Step();
        var missing = new Level { Id = 31, Name = "NoSuchDay", UnLock = true };

        w.facade.LoadLevel(missing, true);
        w.h.Step();

        Assert.Contains(w.h.log.errors, e => e.message == "无法加载资源，路径为: Prefabs/Levels/NoSuchDay");
        Assert.Same(missing, w.facade.GetCurrLevel());
        Assert.NotNull(w.game.Find("Day1"));
    }

    // The ad calls that reach the native side (the recording fake), once the ads have started.
    private static string[] AdCalls(GameWorld world) =>
        [.. world.sdk.native.calls.Where(c => c.StartsWith("ShowAds", StringComparison.Ordinal) || c.StartsWith("HideAds", StringComparison.Ordinal))];

    [Theory]
    [InlineData(false, new[] { "ShowAds banner" })]
    [InlineData(true, new string[0])]
    public void Outside_test_mode_a_day_asks_for_its_ads(bool hideBanner, string[] calls)
    {
        w.h.StepSeconds(0.2f);
        w.facade.hideBannerAd = hideBanner;
        w.facade.LoadLevel(Day(1), true);
        w.h.Step();

        Assert.Equal(calls, AdCalls(w));
    }

    [Fact]
    public void In_test_mode_loading_reloading_and_advancing_never_reach_the_ad_facade()
    {
        using var t = new GameWorld().StartTestDay("Day1");
        t.h.StepSeconds(0.2f);
        t.levels.Levels[1].UnLock = true;

        t.facade.LoadLevel(t.levels.Levels[0], false);
        t.facade.ResetCurrLevel();
        t.facade.LoadNextLevel();
        t.h.Step();

        Assert.Equal(2, t.facade.GetCurrLevel()!.Id);
        Assert.Empty(AdCalls(t));
        Assert.Empty(t.h.log.errors);
    }

    [Fact]
    public void In_test_mode_advancing_starts_from_the_placed_day()
    {
        using var t = new GameWorld().StartTestDay("Day2");
        t.levels.Levels[2].UnLock = true;
        t.levels.CurrLevel = t.levels.Levels[0];

        t.facade.LoadNextLevel();

        Assert.Equal(3, t.facade.GetCurrLevel()!.Id);
        Assert.Equal(2, t.facade.lastLevelId);
    }
}
