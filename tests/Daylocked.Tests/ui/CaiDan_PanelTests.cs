using Daylocked.Tests.TestSupport;
using Diorama.Flow;

namespace Daylocked.Tests.ui;

public sealed class CaiDan_PanelTests : IDisposable
{
    private const string MenuButton = "UICanvas/Top_Panel/Bar/Menu_Bt";
    private const string Slider = "UICanvas/CaiDan_Panel/Frame/VolumeSlider";
    private readonly GameWorld w = new GameWorld().StartTestDay("Day1");

    public void Dispose() => w.Dispose();

    private CaiDan_Panel menu => w.Panel<CaiDan_Panel>(UIPanelType.CaiDan_Panel);
    private Flowchart data => w.facade.DataFlowchart!;
    private Block volumeChanged => data.FindBlock("Volume_Changed")!;
    private bool maskShown => w.facade.ZZ!.activeSelf;

    [Fact]
    public void The_menu_button_opens_the_menu_over_the_day_behind_the_mask_and_its_close_button_closes_it()
    {
        string[] inDay = w.Stack();
        Assert.False(maskShown);

        w.TapOn(MenuButton);

        Assert.Equal([.. inDay, "CaiDan_Panel"], w.Stack());
        Assert.True(menu.isShown);
        Assert.True(maskShown);
        Assert.NotNull(w.game.FindWithTag("Level"));

        w.TapOn("UICanvas/CaiDan_Panel/Frame/Close_Bt");

        Assert.Equal(inDay, w.Stack());
        Assert.False(menu.isShown);
        Assert.False(maskShown);
    }

    [Fact]
    public void The_home_button_leaves_the_day_for_the_home_panel()
    {
        w.TapOn(MenuButton);

        w.TapOn("UICanvas/CaiDan_Panel/Frame/Home_Bt");

        Assert.Equal(["Home_Panel"], w.Stack());
        Assert.False(maskShown);
        Assert.True(w.Panel<Home_Panel>(UIPanelType.Home_Panel).isShown);
    }

    [Theory]
    [InlineData(0.8f, 0.4f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.5f)]
    public void Moving_the_slider_sets_both_volumes_and_starts_the_block_once_per_change(float value, float music)
    {
        w.TapOn(MenuButton);
        int runs = volumeChanged.executionCount;

        menu.VolumeSlider!.value = value;
        w.h.Step(2);

        Assert.Equal(value, data.GetVariable<FloatVariable>("Volume")!.value);
        Assert.Equal(music, data.GetVariable<FloatVariable>("BGVolume")!.value);
        Assert.Equal(runs + 1, volumeChanged.executionCount);
    }

    [Fact]
    public void A_drag_on_the_slider_is_heard_in_the_next_sound()
    {
        w.TapOn(MenuButton);
        int runs = volumeChanged.executionCount;

        w.TapOn(Slider);
        w.h.Step(2);
        w.facade.StoreItem("1");

        float v = menu.VolumeSlider!.value;
        Assert.InRange(v, 0.45f, 0.55f);
        Assert.Equal(v, data.GetVariable<FloatVariable>("Volume")!.value);
        Assert.Equal(v, w.h.backend.VolumeOf(w.h.backend.lastVoice), 3);
        Assert.Equal(runs + 1, volumeChanged.executionCount);
    }

    [Fact]
    public void A_change_not_made_by_a_drag_changes_nothing()
    {
        w.TapOn(MenuButton);
        int runs = volumeChanged.executionCount;
        menu.VolumeSlider!.SetValueWithoutNotify(0.9f);

        menu.OnVolumeChanged(false);
        w.h.Step(2);

        Assert.Equal(0.4f, data.GetVariable<FloatVariable>("Volume")!.value);
        Assert.Equal(0.18f, data.GetVariable<FloatVariable>("BGVolume")!.value);
        Assert.Equal(runs, volumeChanged.executionCount);
        Assert.Equal(0.4f, w.game.settings.GetFloat(CaiDan_Panel.VolumeSetting));
    }

    [Fact]
    public void The_chosen_volume_is_kept_across_a_restart()
    {
        w.TapOn(MenuButton);
        menu.VolumeSlider!.value = 0.8f;
        w.h.Step();

        w.Restart().StartTestDay("Day1");

        Assert.Equal(0.8f, data.GetVariable<FloatVariable>("Volume")!.value);
        Assert.Equal(0.4f, data.GetVariable<FloatVariable>("BGVolume")!.value);
        w.TapOn(MenuButton);
        Assert.Equal(0.8f, menu.VolumeSlider!.value);
    }

    [Fact]
    public void Opening_the_menu_shows_what_a_script_set_without_reporting_a_change()
    {
        w.facade.SetDataFCVar("Volume-0.25-f");
        int runs = volumeChanged.executionCount;

        w.TapOn(MenuButton);
        w.h.Step(2);

        Assert.Equal(0.25f, menu.VolumeSlider!.value);
        Assert.Equal(runs, volumeChanged.executionCount);
        Assert.Equal(0.4f, w.game.settings.GetFloat(CaiDan_Panel.VolumeSetting));
    }
}
