using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.core;

public sealed class GameFacadeStartTests : IDisposable
{
    private readonly GameWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void A_first_start_seeds_the_settings_and_copies_the_shipped_catalogue_with_a_byte_order_mark()
    {
        w.Start();
        var settings = w.game.settings;
        Assert.Equal(0, settings.GetInt("FirstLoadGame"));
        Assert.Equal(1, settings.GetInt("firstPlayOpeningAni"));
        Assert.Equal(0.4f, settings.GetFloat("_Volume"));
        Assert.Equal(0.18f, settings.GetFloat("_BGVolume"));
        Assert.Equal(1, settings.GetInt("_IsBgMusicOn"));
        Assert.Equal(1, w.facade.FirstLoadGame);

        byte[] shipped = File.ReadAllBytes(Path.Combine(GameWorld.shippedResources, "Jsons", "Level.json"));
        Assert.Equal([0xEF, 0xBB, 0xBF, .. shipped], File.ReadAllBytes(w.progressFile));
        Assert.Equal(30, w.levels.Levels.Count);
        Assert.Equal(30, w.levels.LevelGOList.Count);
        Assert.Equal(Enumerable.Range(1, 30), w.levels.Levels.Select(l => l.Id));
        Assert.Equal([true, false], w.levels.Levels.Take(2).Select(l => l.UnLock));
    }

    [Fact]
    public void A_second_start_reads_the_progress_back_instead_of_copying_the_catalogue_again()
    {
        w.Start();
        w.levels.UpdateLevelInfo2(w.levels.Levels[0]);
        byte[] saved = File.ReadAllBytes(w.progressFile);

        w.Restart().Start();

        Assert.Equal(0, w.facade.FirstLoadGame);
        Assert.Equal(saved, File.ReadAllBytes(w.progressFile));
        Assert.True(w.levels.Levels[0].Pass);
        Assert.True(w.levels.Levels[1].UnLock);
    }

    [Fact]
    public void Deleting_the_progress_file_between_starts_brings_the_shipped_catalogue_back()
    {
        w.Start();
        w.levels.UpdateLevelInfo2(w.levels.Levels[0]);
        File.Delete(w.progressFile);

        w.Restart().Start();

        Assert.False(w.levels.Levels[1].UnLock);
        Assert.True(File.Exists(w.progressFile));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"Id\": 1}")]
    [InlineData("[null]")]
    [InlineData("[{\"Id\": \"one\"}]")]
    public void An_unreadable_progress_file_is_moved_aside_logged_and_the_shipped_catalogue_used(string broken)
    {
        w.Start();
        File.WriteAllText(w.progressFile, broken);

        w.Restart().Start();

        Assert.Contains(w.h.log.errors, e => e.message.Contains("could not be read", StringComparison.Ordinal));
        string aside = Assert.Single(Directory.GetFiles(w.dataDirectory, "Level.json.bad-*"));
        Assert.Equal(broken, File.ReadAllText(aside));
        Assert.Equal(30, w.levels.Levels.Count);
        Assert.True(w.levels.Levels[0].UnLock);
        Assert.StartsWith("[", File.ReadAllText(w.progressFile).TrimStart('\uFEFF'), StringComparison.Ordinal);
    }

    [Fact]
    public void Progress_with_fewer_days_than_the_grid_keeps_them_and_takes_the_rest_from_the_shipped_catalogue()
    {
        w.Start();
        File.WriteAllText(w.progressFile,
            """[{"Id": 1, "Name": "Day1", "KeySprites": "Sprites/Main/LevelKey", "UsedUnLockNewLv": true, "Pass": true, "SizeType": 0, "NeedTime": false, "UnLock": true},""" +
            """{"Id": 2, "Name": "Day2", "KeySprites": "Sprites/Main/LevelKey", "UsedUnLockNewLv": false, "Pass": false, "SizeType": 1, "NeedTime": false, "UnLock": true}]""");

        w.Restart().Start();

        Assert.Equal(30, w.levels.Levels.Count);
        Assert.True(w.levels.Levels[0].Pass);
        Assert.True(w.levels.Levels[1].UnLock);
        Assert.False(w.levels.Levels[2].UnLock);
        Assert.Equal(30, w.levels.Levels[29].Id);
        Assert.NotNull(w.levels.LevelGOList[29].level);
    }

    [Theory]
    [InlineData("_Volume")]
    [InlineData("_BGVolume")]
    [InlineData("_IsBgMusicOn")]
    public void One_stored_sound_setting_keeps_the_other_two_unseeded(string stored)
    {
        w.game.settings.SetInt(stored, 0);
        w.Start();
        foreach (string key in new[] { "_Volume", "_BGVolume", "_IsBgMusicOn" })
            Assert.Equal(key == stored, w.game.settings.HasKey(key));
        Assert.Equal(0, w.game.settings.GetInt(stored));
    }

    [Fact]
    public void After_start_up_only_the_home_panel_is_on_the_stack_and_every_other_panel_is_hidden_and_lets_the_pointer_through()
    {
        w.Start();
        Assert.Equal(["Home_Panel"], w.Stack());
        foreach (var type in Enum.GetValues<UIPanelType>())
        {
            var panel = UIManager.Instance.FindPanel(type);
            Assert.NotNull(panel);
            var group = panel.GetComponent<CanvasGroup>()!;
            bool home = type == UIPanelType.Home_Panel;
            Assert.Equal(home ? 1f : 0f, group.alpha);
            Assert.Equal(home, group.blocksRaycasts);
        }
        Assert.Same(UIManager.Instance.FindPanel(UIPanelType.Top_Panel), w.facade.TopPanel);
        Assert.Same(UIManager.Instance.FindPanel(UIPanelType.GetItem_Panel), w.facade.GetItemPanel);
        Assert.False(w.facade.DataFlowchart!.GetBooleanVariable("IsTest"));
        Assert.Equal(60, w.game.time.targetFrameRate);
        Assert.False(w.game.input.multiTouchEnabled);
        Assert.Empty(w.h.log.errors);
    }

    [Fact]
    public void Test_mode_starts_on_the_placed_day_with_the_in_day_panels()
    {
        w.StartTestDay("Day3");

        Assert.Equal(["AD_Panel", "Top_Panel", "ItemInventoryTab_Panel"], w.Stack());
        Assert.True(w.facade.IsTest);
        Assert.True(w.facade.DataFlowchart!.GetBooleanVariable("IsTest"));
        Assert.Equal(3, w.facade.GetCurrLevel()!.Id);
        var day = w.game.FindWithTag("Level");
        Assert.Equal("Day3", day!.name);
        var top = w.facade.TopPanel!;
        Assert.Equal("3", top.LevelNum_Text!.text);
        Assert.False(top.LMove_Bt!.sceneObject.activeSelf);
        Assert.False(w.facade.ZZ!.activeSelf);
        Assert.False(w.Panel<Home_Panel>(UIPanelType.Home_Panel).isShown);
        Assert.Empty(w.h.log.errors);
    }

    [Fact]
    public void A_test_day_that_does_not_exist_is_refused_with_an_error()
    {
        Assert.False(TestDay.Start(w.game, "Day99"));
        Assert.Contains(w.h.log.errors, e => e.message.Contains("Prefabs/Levels/Day99", StringComparison.Ordinal));
    }
}
