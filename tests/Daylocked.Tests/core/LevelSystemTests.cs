using System.Text;
using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.core;

public sealed class LevelSystemTests : IDisposable
{
    private readonly GameWorld w = new GameWorld().Start();

    public void Dispose() => w.Dispose();

    private List<Level> levels => w.levels.Levels;

    private static Image ImageOf(LevelEvent button) => button.GetComponent<Image>()!;

    [Fact]
    public void The_grid_binds_day_i_to_button_i_and_only_unlocked_days_take_taps()
    {
        var buttons = w.levels.LevelGOList;
        for (int i = 0; i < buttons.Count; i++) Assert.Same(levels[i], buttons[i].level);
        Assert.True(ImageOf(buttons[0]).raycastTarget);
        Assert.Equal(Color.white, buttons[0].Level_Num!.color);
        Assert.False(ImageOf(buttons[1]).raycastTarget);
        Assert.NotEqual(Color.white, buttons[1].Level_Num!.color);
    }

    [Fact]
    public void Winning_day_one_twice_unlocks_exactly_one_day_and_opens_its_button_without_a_restart()
    {
        w.levels.UpdateLevelInfo2(levels[0]);
        string afterFirst = File.ReadAllText(w.progressFile);
        w.levels.UpdateLevelInfo2(levels[0]);

        Assert.Equal([true, true, false], levels.Take(3).Select(l => l.UnLock));
        Assert.True(levels[0].Pass);
        Assert.True(levels[0].UsedUnLockNewLv);
        var second = w.levels.LevelGOList[1];
        Assert.True(ImageOf(second).raycastTarget);
        Assert.Equal(Color.white, second.Level_Num!.color);
        Assert.Equal(afterFirst, File.ReadAllText(w.progressFile));
    }

    [Fact]
    public void The_progress_file_holds_every_day_as_compact_json_after_a_byte_order_mark()
    {
        w.levels.UpdateLevelInfo2(levels[0]);

        byte[] bytes = File.ReadAllBytes(w.progressFile);
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        string text = Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3);
        Assert.StartsWith("""[{"Id":1,"Name":"Day1","KeySprites":"Sprites/Main/LevelKey","UsedUnLockNewLv":true,"Pass":true,"SizeType":0,"NeedTime":false,"UnLock":true},{"Id":2,""", text, StringComparison.Ordinal);
        Assert.DoesNotContain(' ', text.Replace("Sprites/Main/LevelKey", "", StringComparison.Ordinal));
        Assert.Equal(30, System.Text.Json.JsonDocument.Parse(text).RootElement.GetArrayLength());
        Assert.Empty(Directory.GetFiles(w.dataDirectory, ".Level.json.*.tmp"));
    }

    [Fact]
    public void A_win_with_every_day_unlocked_saves_the_pass_but_uses_no_unlock()
    {
        foreach (var level in levels) level.UnLock = true;

        w.levels.UpdateLevelInfo2(levels[4]);

        Assert.True(levels[4].Pass);
        Assert.False(levels[4].UsedUnLockNewLv);
        Assert.Contains("\"Id\":5,\"Name\":\"Day5\",\"KeySprites\":\"Sprites/Main/LevelKey\",\"UsedUnLockNewLv\":false,\"Pass\":true", File.ReadAllText(w.progressFile), StringComparison.Ordinal);
    }

    [Fact]
    public void The_day_unlocked_is_the_first_locked_one_not_necessarily_the_next()
    {
        levels[1].UnLock = true;
        w.levels.UpdateLevelInfo2(levels[1]);
        w.levels.UpdateLevelInfo2(levels[0]);

        Assert.Equal([true, true, true, true, false], levels.Take(5).Select(l => l.UnLock));
    }

    [Fact]
    public void Days_are_found_by_position_and_by_exact_name()
    {
        Assert.Equal(4, w.levels.FindLevelById(3)!.Id);
        Assert.Null(w.levels.FindLevelById(-1));
        Assert.Null(w.levels.FindLevelById(30));
        Assert.Same(levels[11], w.levels.FindLevelbyName("Day12"));
        Assert.Null(w.levels.FindLevelbyName("day12"));
        Assert.Same(levels[0], w.levels.CurrLevel);
    }

    [Fact]
    public void Removing_a_day_object_that_is_not_there_does_nothing()
    {
        w.levels.RemoveLevelGo("Day7");
        Assert.Empty(w.h.log.errors);
    }
}
