using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.ui;

public sealed class UserXYTests
{
    private const string Prompt = "Launch/Prompt/";

    private static GameWorld Launch(GameWorld w)
    {
        Assert.True(w.h.LoadScene("Scenes/Launch") is not null, string.Join("\n", w.h.log.errors));
        w.h.Step();
        return w;
    }

    private static UserXY Xy(GameWorld w) => w.game.Find("Launch")!.GetComponent<UserXY>()!;

    // Finds hidden objects too, which the game's lookup by path does not.
    private static SceneObject Obj(GameWorld w, string path) => Xy(w).transform.Find("Prompt/" + path)!.sceneObject;

    private static bool Shown(GameWorld w, string path) => Obj(w, path).activeInHierarchy;

    private static int Agreements(GameWorld w) => w.sdk.native.calls.Count(c => c == "AgreeUserAgreement");

    private static bool OnGameScene(GameWorld w) => w.game.Find("UICanvas") is not null;

    [Fact]
    public void A_first_launch_shows_the_user_agreement_after_a_tenth_of_a_second_and_the_switch_shows_the_policy()
    {
        using var w = Launch(new GameWorld());
        Assert.False(Shown(w, "XieyiPanel"));
        Assert.False(Shown(w, "Accept_Bt"));

        w.h.StepSeconds(0.15f);
        var xy = Xy(w);
        Assert.True(Shown(w, "XieyiPanel") && Shown(w, "Accept_Bt") && Shown(w, "Refuse_Bt"));
        Assert.True(Shown(w, "XieyiPanel/Yhxy"));
        Assert.False(Shown(w, "XieyiPanel/Ysqx"));
        Assert.Equal("点击查看隐私协议", xy.btChange_text!.text);

        w.TapOn(Prompt + "XieyiPanel/Change_Bt");
        Assert.False(Shown(w, "XieyiPanel/Yhxy"));
        Assert.True(Shown(w, "XieyiPanel/Ysqx"));
        Assert.Equal("点击查看用户协议", xy.btChange_text.text);
        Assert.True(xy.isPrivacyShown);

        w.h.StepSeconds(2f);
        Assert.False(OnGameScene(w));
        Assert.Equal(0, Agreements(w));
    }

    [Fact]
    public void Refusing_shows_the_reminder_and_plays_it_from_the_start_each_time_and_play_stays_on_the_prompt()
    {
        using var w = Launch(new GameWorld());
        w.h.StepSeconds(0.15f);
        var tishi = Obj(w, "Tishi");
        Assert.False(tishi.activeSelf);

        for (int i = 0; i < 2; i++)
        {
            w.TapOn(Prompt + "Refuse_Bt");
            Assert.True(tishi.activeSelf);
            var animator = tishi.GetComponent<Animator>()!;
            Assert.True(animator.IsInState(UserXY.TishiState));
            Assert.True(animator.normalizedTime < 0.05f, "played from the start");
            w.h.StepSeconds(2f);
            Assert.False(tishi.activeSelf);
        }
        Assert.True(Shown(w, "Accept_Bt") && Shown(w, "XieyiPanel"));
        Assert.False(w.game.settings.HasKey(UserXY.AcceptSetting));
        Assert.False(OnGameScene(w));
        Assert.Equal(0, Agreements(w));
    }

    [Fact]
    public void Accepting_stores_the_setting_tells_the_native_side_and_goes_on_and_the_next_launch_skips_the_prompt()
    {
        using var w = Launch(new GameWorld());
        w.h.StepSeconds(0.15f);
        w.TapOn(Prompt + "Accept_Bt");
        Assert.Equal(1, w.game.settings.GetInt(UserXY.AcceptSetting));
        Assert.Equal(1, Agreements(w));
        w.h.Step(2);
        Assert.True(OnGameScene(w));
        Assert.Equal(["Home_Panel"], w.Stack());

        w.Restart();
        UserXY.init_QMPluginSDK = false;
        w.sdk.native.Clear();
        Launch(w);
        w.h.StepSeconds(0.15f);
        Assert.False(Shown(w, "XieyiPanel"));
        Assert.False(Shown(w, "Accept_Bt"));
        Assert.Equal(1, Agreements(w));
        w.h.StepSeconds(0.5f);
        Assert.True(OnGameScene(w));
        Assert.Equal(1, Agreements(w));
    }

    [Theory]
    [InlineData(2, false, true, "点击查看用户协议")]
    [InlineData(1, true, false, "点击查看隐私协议")]
    public void A_launch_screen_link_opens_the_panel_on_its_page(int id, bool user, bool privacy, string label)
    {
        using var w = Launch(new GameWorld());
        w.h.StepSeconds(0.15f);
        w.TapOn("Launch/Prompt/XieyiPanel/Close_Bt");
        Assert.False(Shown(w, "XieyiPanel"));

        w.TapOn(id == 1 ? "Launch/Links/User_Link" : "Launch/Links/Privacy_Link");
        Assert.True(Shown(w, "XieyiPanel"));
        Assert.Equal(user, Shown(w, "XieyiPanel/Yhxy"));
        Assert.Equal(privacy, Shown(w, "XieyiPanel/Ysqx"));
        Assert.Equal(label, Xy(w).btChange_text!.text);
    }

    [Fact]
    public void An_inactive_show_on_launch_object_keeps_the_prompt_away()
    {
        using var w = new GameWorld();
        Assert.True(w.h.LoadScene("Scenes/Launch") is not null);
        Obj(w, "").SetActive(false);
        w.h.Step();
        w.h.StepSeconds(0.15f);
        Assert.False(Obj(w, "XieyiPanel").activeSelf);
        Assert.Equal(0, Agreements(w));
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "同意", "《隐私协议》")]
    [InlineData(SystemLanguage.English, "Accept", "Privacy Policy")]
    [InlineData(SystemLanguage.Japanese, "Accept", "Privacy Policy")]
    public void The_prompt_is_worded_by_the_device_language(SystemLanguage language, string accept, string privacyLink)
    {
        using var w = Launch(new GameWorld(language: language));
        Assert.Equal(accept, Obj(w, "Accept_Bt/Label").GetComponent<Text>()!.text);
        Assert.Equal(privacyLink, w.game.Find("Launch/Links/Privacy_Link")!.GetComponent<Text>()!.text);
    }
}
