using System.Numerics;
using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.ui;

public sealed class Top_PanelTests
{
    [Theory]
    [InlineData(SystemLanguage.English, "DAY 7")]
    [InlineData(SystemLanguage.Japanese, "DAY 7")]
    [InlineData(SystemLanguage.Chinese, "第 7 天")]
    [InlineData(SystemLanguage.ChineseSimplified, "第 7 天")]
    [InlineData(SystemLanguage.ChineseTraditional, "第 7 天")]
    public void The_day_label_is_worded_by_the_device_language_and_the_clock_is_put_away(SystemLanguage language, string label)
    {
        using var w = new GameWorld(language: language).Start();
        var top = w.Panel<Top_Panel>(UIPanelType.Top_Panel);
        top.Zhong_Img!.sceneObject.SetActive(true);
        top.Zhen_Img!.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
        top.LevelNum_Text!.transform.parent!.sceneObject.SetActive(false);

        top.ShowLevelNum_Text("7");

        Assert.Equal(label, top.LevelNum_Text.text);
        Assert.Equal(Quaternion.Identity, top.Zhen_Img.transform.localRotation);
        Assert.False(top.Zhong_Img.sceneObject.activeSelf);
        Assert.True(top.LevelNum_Text.transform.parent!.sceneObject.activeSelf);
    }

    [Fact]
    public void A_loaded_day_shows_its_label_with_the_left_move_button_hidden()
    {
        using var w = new GameWorld().Start();
        var top = w.Panel<Top_Panel>(UIPanelType.Top_Panel);
        w.levels.Levels[11].UnLock = true;

        w.facade.LoadLevel(w.levels.Levels[11], true);

        Assert.Equal("DAY 12", top.LevelNum_Text!.text);
        Assert.False(top.LMove_Bt!.sceneObject.activeSelf);
        Assert.True(top.isShown);
    }
}
