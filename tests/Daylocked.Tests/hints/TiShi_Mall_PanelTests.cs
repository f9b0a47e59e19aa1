using Daylocked.Tests.TestSupport;
using Diorama;
using QMPluginSDK;

namespace Daylocked.Tests.hints;

public sealed class TiShi_Mall_PanelTests
{
    private const string Panel = "UICanvas/TiShi_Mall_Panel";

    /// <summary>The game scene with the data folder's hint file holding day 1 with three hints, day 2 with one, day 3 with none.</summary>
    private static GameWorld StartWithHints(bool unlocked = true)
    {
        var w = new GameWorld();
        string u = unlocked ? "true" : "false";
        File.WriteAllText(Path.Combine(w.dataDirectory, TipMgr.FileName),
            $$"""[{"Id":1,"Level":1,"TipImg":"tip_1","UnLock":{{u}}},{"Id":2,"Level":2,"TipImg":"tip_2","UnLock":{{u}}},{"Id":3,"Level":1,"TipImg":"tip_3","UnLock":{{u}}},{"Id":4,"Level":1,"TipImg":"tip_4","UnLock":{{u}}}]""");
        return w.Start();
    }

    private static TiShi_Mall_Panel P => TipMgr.Instance.tiShi_Mall_Panel!;

    private static void Load(GameWorld w, int day)
    {
        w.levels.Levels[day - 1].UnLock = true;
        w.facade.LoadLevel(w.levels.Levels[day - 1], true);
    }

    private static bool[] Buttons() => [P.TiShi_Left_Bt!.activeSelf, P.TiShi_Right_Bt!.activeSelf];

    private static int[] ShownIds() => [.. TipMgr.Instance.TipEventList.Where(c => c.sceneObject.activeSelf).Select(c => c.Tip!.Id)];

    [Fact]
    public void Three_cards_page_one_at_a_time()
    {
        using var w = StartWithHints();
        // Day 1 is current before any load: its first load still counts its pages.
        Load(w, 1);
        Assert.Equal((1, 3), (P.CurrPageNum, P.MaxPageNum));
        Assert.Equal([false, true], Buttons());

        P.OnClickRight_Bt();
        P.OnClickRight_Bt();
        Assert.Equal(3, P.CurrPageNum);
        Assert.Equal([true, false], Buttons());
        Assert.Equal(-2 * (P.JianGe + P.PageWidth), P.ChangTip_Grid!.anchoredPosition.X);

        P.OnClickLeft_Bt();
        Assert.Equal(2, P.CurrPageNum);
        Assert.Equal([true, true], Buttons());

        // Reloading the same day keeps the page.
        w.facade.ResetCurrLevel();
        Assert.Equal((2, 3), (P.CurrPageNum, P.MaxPageNum));
    }

    [Fact]
    public void One_card_shows_no_paging_button()
    {
        using var w = StartWithHints();
        Load(w, 2);
        Assert.Equal(1, P.MaxPageNum);
        Assert.Equal([false, false], Buttons());
    }

    [Fact]
    public void Locked_hints_show_the_offer_and_a_watched_video_shows_the_days_cards_with_their_texts()
    {
        using var w = StartWithHints(unlocked: false);
        QmSdk.Instance.OpenTestMode_RewardeAd = true;
        Load(w, 1);

        w.TapOn("UICanvas/Top_Panel/Bar/TiShi_Bt");
        w.h.Step();
        Assert.Equal("TiShi_Mall_Panel", w.Stack()[^1]);
        Assert.Equal((1f, 0f), (P.Mall_Panel!.alpha, P.TiShi_Panel!.alpha));
        Assert.Empty(ShownIds());

        w.TapOn(Panel + "/Frame/Mall_Panel/ChaKanTiShi_Bt");
        w.h.Step();
        Assert.Equal((0f, 1f), (P.Mall_Panel.alpha, P.TiShi_Panel.alpha));
        Assert.Equal([1, 3, 4], ShownIds());
        Assert.Contains("\"Id\":3,\"Level\":1,\"TipImg\":\"tip_3\",\"UnLock\":true", File.ReadAllText(TipMgr.Instance.filePath), StringComparison.Ordinal);
        Assert.Equal(LTLocalization.GetText("3"), TipMgr.Instance.TipEventList[2].transform.GetChild(0).GetComponent<Text>()!.text);

        w.TapOn(Panel + "/Frame/TiShi_Panel/OK_Bt");
        w.h.Step();
        Assert.NotEqual("TiShi_Mall_Panel", w.Stack()[^1]);
    }

    [Fact]
    public void A_day_without_cards_hides_every_card_and_keeps_the_page_shown()
    {
        using var w = StartWithHints();
        TipMgr.Instance.OnClickTipBtn(false);
        Assert.Equal(1f, P.TiShi_Panel!.alpha);

        Load(w, 3);
        TipMgr.Instance.OnClickTipBtn(false);

        Assert.Empty(ShownIds());
        Assert.Equal((0f, 1f), (P.Mall_Panel!.alpha, P.TiShi_Panel.alpha));
    }

    [Theory]
    [InlineData(76, "01:15", false)]
    [InlineData(6, "00:05", false)]
    [InlineData(1, "00:00", true)]
    public void The_video_countdown_shows_minutes_and_seconds_and_ends_enabling_the_button(int before, string label, bool enabled)
    {
        using var w = StartWithHints();
        P.HideVideoAdBt();
        Assert.False(P.VideoAd_Bt!.interactable);
        P.VideoAdWaitTime = before;
        P.updateCD = 0.5f;

        P.CanShowVideoAdBtn(0.5f);

        Assert.Equal(label, P.AdWaiteTime_Text!.text);
        Assert.Equal(enabled, P.VideoAd_Bt.interactable);
        Assert.Equal(enabled, P.IsCanShowADBt);
    }

    [Fact]
    public void The_countdown_runs_while_the_video_button_is_disabled()
    {
        using var w = StartWithHints();
        P.HideVideoAdBt();
        // Each step resets to a whole second after the frame that crossed zero, so a step runs a frame over.
        w.h.StepSeconds(P.OriVideoAdWaitTime * 1.05f);
        Assert.True(P.VideoAd_Bt!.interactable);
    }
}
