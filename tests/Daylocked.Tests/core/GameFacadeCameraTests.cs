using System.Numerics;
using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.core;

public sealed class GameFacadeCameraTests : IDisposable
{
    private readonly GameWorld w = new GameWorld().Start();

    public void Dispose() => w.Dispose();

    private Diorama.Flow.Flowchart Data => w.facade.DataFlowchart!;
    private Top_Panel Top => w.Panel<Top_Panel>(UIPanelType.Top_Panel);
    private Vector3 CameraAt => Camera.Main(w.game)!.transform.position;

    private static Level Day(int sizeType) => new() { Id = 99, Name = "Probe", SizeType = sizeType };

    [Theory]
    [InlineData(1, -3.75f, 3.75f, 11.25f)]
    [InlineData(2, -4.25f, 4.25f, 12.75f)]
    [InlineData(3, -3.75f, 3.75f, 11.25f)]
    public void A_day_with_several_parts_starts_on_the_left_with_its_targets_written(int sizeType, float left, float right, float right2)
    {
        Data.SetIntegerVariable("CurrScreen", 3);
        Top.RMove_Bt!.sceneObject.SetActive(false);

        w.facade.SetCamarePosInfo(Day(sizeType));

        Assert.Equal(new Vector3(left, -0.98f, -10f), CameraAt);
        Assert.Equal(new Vector3(left, -0.98f, -10f), Data.GetVector3Variable("CamareLMove"));
        Assert.Equal(new Vector3(right, -0.98f, -10f), Data.GetVector3Variable("CamareRMove"));
        Assert.Equal(new Vector3(right2, -0.98f, -10f), Data.GetVector3Variable("CamareR2Move"));
        Assert.Equal(sizeType, Data.GetIntegerVariable("CurrScreenType"));
        Assert.Equal(1, Data.GetIntegerVariable("CurrScreen"));
        Assert.True(Top.RMove_Bt.sceneObject.activeSelf);
    }

    [Fact]
    public void A_one_screen_day_centres_the_camera_hides_the_right_button_and_keeps_the_previous_targets()
    {
        w.facade.SetCamarePosInfo(Day(2));
        w.facade.SetCamarePosInfo(Day(0));

        Assert.Equal(new Vector3(0f, -0.98f, -10f), CameraAt);
        Assert.Equal(new Vector3(4.25f, -0.98f, -10f), Data.GetVector3Variable("CamareRMove"));
        Assert.Equal(new Vector3(-4.25f, -0.98f, -10f), Data.GetVector3Variable("CamareLMove"));
        Assert.Equal(0, Data.GetIntegerVariable("CurrScreenType"));
        Assert.False(Top.RMove_Bt!.sceneObject.activeSelf);
    }

    [Fact]
    public void An_unknown_layout_changes_only_the_current_screen()
    {
        w.facade.SetCamarePosInfo(Day(2));
        Camera.Main(w.game)!.transform.position = new Vector3(4.25f, -0.98f, -10f);
        Data.SetIntegerVariable("CurrScreen", 2);

        w.facade.SetCamarePosInfo(Day(5));

        Assert.Equal(new Vector3(4.25f, -0.98f, -10f), CameraAt);
        Assert.Equal(2, Data.GetIntegerVariable("CurrScreenType"));
        Assert.True(Top.RMove_Bt!.sceneObject.activeSelf);
        Assert.Equal(1, Data.GetIntegerVariable("CurrScreen"));
    }

    [Fact]
    public void Loading_a_day_places_the_camera_by_its_layout()
    {
        var day2 = w.levels.Levels[1];
        day2.UnLock = true;
        w.facade.LoadLevel(day2, true);

        Assert.Equal(new Vector3(-3.75f, -0.98f, -10f), CameraAt);
        Assert.True(Top.RMove_Bt!.sceneObject.activeSelf);
        Assert.False(Top.LMove_Bt!.sceneObject.activeSelf);
    }

    [Fact]
    public void The_move_buttons_step_through_the_three_parts_and_hide_at_the_ends()
    {
        var day2 = w.levels.Levels[1];
        day2.UnLock = true;
        w.facade.LoadLevel(day2, true);
        w.h.Step();

        float[] expected = [3.75f, 11.25f];
        for (int i = 0; i < expected.Length; i++)
        {
            w.TapOn("UICanvas/Top_Panel/RMove_Bt");
            w.h.StepSeconds(1f);
            Assert.Equal(expected[i], CameraAt.X, 3);
            Assert.Equal(i + 2, Data.GetIntegerVariable("CurrScreen"));
            Assert.True(Top.LMove_Bt!.sceneObject.activeSelf);
        }
        Assert.False(Top.RMove_Bt!.sceneObject.activeSelf);

        expected = [3.75f, -3.75f];
        for (int i = 0; i < expected.Length; i++)
        {
            w.TapOn("UICanvas/Top_Panel/LMove_Bt");
            w.h.StepSeconds(1f);
            Assert.Equal(expected[i], CameraAt.X, 3);
            Assert.Equal(2 - i, Data.GetIntegerVariable("CurrScreen"));
            Assert.True(Top.RMove_Bt.sceneObject.activeSelf);
        }
        Assert.False(Top.LMove_Bt!.sceneObject.activeSelf);
    }
}
