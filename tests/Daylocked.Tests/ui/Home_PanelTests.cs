using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.ui;

public sealed class Home_PanelTests : IDisposable
{
    private const string StartButton = "UICanvas/Home_Panel/Start_Bt";
    private readonly GameWorld w = new GameWorld().Start();

    public void Dispose() => w.Dispose();

    private Home_Panel home => w.Panel<Home_Panel>(UIPanelType.Home_Panel);
    private Level_Panel levels => w.Panel<Level_Panel>(UIPanelType.Level_Panel);
    private int flag => w.game.settings.GetInt("firstPlayOpeningAni", -1);
    private SceneObject? opening => w.game.Find("OpeningAni");

    [Fact]
    public void The_first_press_on_a_first_start_plays_the_opening_over_a_hidden_level_selection_once()
    {
        Assert.Equal(1, flag);

        w.TapOn(StartButton);

        Assert.Equal(["Home_Panel", "Level_Panel"], w.Stack());
        Assert.False(levels.isShown);
        Assert.False(home.isShown);
        var ani = Assert.IsType<SceneObject>(opening);
        Assert.Equal(System.Numerics.Vector3.Zero, ani.transform.position);
        Assert.Null(w.game.Find("OpeningAni(Clone)"));
        Assert.Equal(0, flag);

        w.h.StepSeconds(3f);

        Assert.Null(opening);
        Assert.True(levels.isShown);
    }

    [Fact]
    public void On_a_second_start_the_start_button_goes_straight_to_the_level_selection()
    {
        w.TapOn(StartButton);
        w.Restart().Start();

        w.TapOn(StartButton);

        Assert.Null(opening);
        Assert.True(levels.isShown);
        Assert.Equal(["Home_Panel", "Level_Panel"], w.Stack());
    }

    [Fact]
    public void Setting_the_flag_again_in_a_run_replays_nothing_then_but_on_the_next_run()
    {
        w.TapOn(StartButton);
        w.h.StepSeconds(3f);
        home.SetFrsPOAVar("1");
        UIManager.Instance.PopPanel();
        home.OnEnter();

        w.TapOn(StartButton);
        Assert.Null(opening);
        Assert.True(levels.isShown);

        w.Restart().Start();
        w.TapOn(StartButton);
        Assert.NotNull(opening);
        Assert.Equal(0, flag);
    }

    [Theory]
    [InlineData(1, "0", 0)]
    [InlineData(0, "1", 1)]
    [InlineData(1, "2", 1)]
    [InlineData(0, "", 0)]
    [InlineData(0, " 1", 0)]
    [InlineData(1, "00", 1)]
    public void A_level_script_sets_the_flag_only_with_0_or_1(int before, string text, int after)
    {
        w.game.settings.SetInt("firstPlayOpeningAni", before);

        home.SetFrsPOAVar(text);

        Assert.Equal(after, flag);
    }

    [Fact]
    public void Returning_home_removes_the_day_being_played()
    {
        w.facade.LoadLevel(w.levels.Levels[0], true);
        w.h.Step();
        Assert.NotNull(w.game.Find("Day1"));

        UIManager.Instance.PushPanel(UIPanelType.Home_Panel);
        w.h.Step();

        Assert.Null(w.game.Find("Day1"));
    }

    [Fact]
    public void A_template_that_cannot_be_made_leaves_the_home_panel_hidden_and_makes_nothing()
    {
        home.OpeningAni = null;

        home.PlayOpenigAni();

        Assert.False(home.isShown);
        Assert.Null(opening);
    }
}
