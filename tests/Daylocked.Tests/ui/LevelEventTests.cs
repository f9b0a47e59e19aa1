using System.Numerics;
using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.ui;

public sealed class LevelEventTests : IDisposable
{
    private readonly GameWorld w = new GameWorld().Start();
    private readonly Sprite? authoredKey;

    public LevelEventTests()
    {
        UIManager.Instance.PushPanel(UIPanelType.Level_Panel);
        authoredKey = panel.KeySprite_Img!.sprite;
    }

    public void Dispose() => w.Dispose();

    private Level_Panel panel => w.Panel<Level_Panel>(UIPanelType.Level_Panel);
    private LevelEvent Button(int day) => w.facade.GetlevelGoList()[day - 1];

    private void Unlock(params int[] days)
    {
        foreach (int day in days) w.levels.Levels[day - 1].UnLock = true;
    }

    private void AssertSelected(int day)
    {
        var b = Button(day);
        Assert.False(b.firstClick);
        Assert.True(b.level_Selected_Img!.activeSelf);
        Assert.Equal(panel.SelectedNumColor, b.Level_Num!.color);
        Assert.Equal(day.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.KeySprite_Img!.sprite!.name);
    }

    private void AssertPlain(int day)
    {
        var b = Button(day);
        Assert.True(b.firstClick);
        Assert.False(b.level_Selected_Img!.activeSelf);
        Assert.Equal(Color.white, b.Level_Num!.color);
        Assert.Equal(Vector3.One, b.transform.localScale);
    }

    private int SelectedCount()
    {
        int n = 0;
        foreach (var b in w.facade.GetlevelGoList()) if (!b.firstClick) n++;
        return n;
    }

    [Fact]
    public void The_authored_key_picture_is_remembered_on_the_first_entry()
    {
        Assert.NotNull(panel.OriKeySprite);
        Assert.Same(authoredKey, panel.OriKeySprite);
    }

    [Fact]
    public void Two_taps_on_day_3_select_it_then_start_it_with_the_authored_key_picture_back()
    {
        Unlock(3);

        Button(3).OnClickLevelBt();
        AssertSelected(3);
        Assert.Null(w.game.Find("Day3"));

        Button(3).transform.localScale = new Vector3(1.2f, 1.2f, 1f);
        Button(3).OnClickLevelBt();

        AssertPlain(3);
        Assert.Same(authoredKey, panel.KeySprite_Img!.sprite);
        Assert.Same(w.levels.Levels[2], w.facade.GetCurrLevel());
        Assert.NotNull(w.game.Find("Day3"));
        Assert.Equal(["ItemInventoryTab_Panel", "AD_Panel", "Top_Panel"], w.Stack());
    }

    [Theory]
    [InlineData(2, 4)]
    [InlineData(4, 2)]
    public void Tapping_another_day_moves_the_selection_and_a_tap_on_it_starts_it(int first, int second)
    {
        Unlock(first, second);

        Button(first).OnClickLevelBt();
        Button(first).transform.localScale = new Vector3(1.2f, 1.2f, 1f);
        Button(second).OnClickLevelBt();

        AssertPlain(first);
        AssertSelected(second);
        Assert.Equal(1, SelectedCount());

        Button(second).OnClickLevelBt();

        AssertPlain(second);
        Assert.Equal(0, SelectedCount());
        Assert.Same(w.levels.Levels[second - 1], w.facade.GetCurrLevel());
    }

    [Fact]
    public void A_tap_on_a_locked_day_changes_nothing()
    {
        Unlock(2);
        Button(2).OnClickLevelBt();
        var authoredNumber = Button(5).Level_Num!.color;

        Button(5).OnClickLevelBt();

        AssertSelected(2);
        Assert.True(Button(5).firstClick);
        Assert.False(Button(5).level_Selected_Img!.activeSelf);
        Assert.Equal(authoredNumber, Button(5).Level_Num!.color);
        Assert.Equal(1, SelectedCount());
    }

    [Fact]
    public void Day_12_shows_the_key_sprite_named_12()
    {
        Unlock(12);

        Button(12).OnClickLevelBt();

        Assert.Equal("12", panel.KeySprite_Img!.sprite!.name);
    }

    [Fact]
    public void Starting_a_selected_day_stops_the_tweens_on_its_button()
    {
        var tween = Tween.ScaleTo(Button(1).sceneObject, Tween.Hash("scale", new Vector3(1.3f, 1.3f, 1f), "time", 5f, "looptype", "pingPong"));
        Button(1).OnClickLevelBt();
        w.h.Step(10);

        Button(1).OnClickLevelBt();
        w.h.Step(10);

        Assert.False(tween.isRunning);
        Assert.Equal(Vector3.One, Button(1).transform.localScale);
    }

    [Fact]
    public void The_player_reaches_a_day_from_the_home_panel_with_the_start_button_and_two_taps()
    {
        UIManager.Instance.PopPanel();
        w.game.settings.SetInt("firstPlayOpeningAni", 0);

        w.TapOn("UICanvas/Home_Panel/Start_Bt");
        Assert.True(panel.isShown);
        w.TapOn("UICanvas/Level_Panel/Frame/ChangLevel_Grid/Rows/Level2");
        w.TapOn("UICanvas/Level_Panel/Frame/ChangLevel_Grid/Rows/Level2");
        Assert.True(Button(2).firstClick);
        Assert.Null(w.game.Find("Day2"));

        w.TapOn("UICanvas/Level_Panel/Frame/ChangLevel_Grid/Rows/Level1");
        w.TapOn("UICanvas/Level_Panel/Frame/ChangLevel_Grid/Rows/Level1");

        Assert.NotNull(w.game.Find("Day1"));
        Assert.Equal("DAY 1", w.Panel<Top_Panel>(UIPanelType.Top_Panel).LevelNum_Text!.text);
        Assert.False(panel.isShown);
    }
}
