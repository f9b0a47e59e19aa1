using Daylocked.Tests.TestSupport;
using Diorama;
using QMPluginSDK;

namespace Daylocked.Tests.core;

public sealed class GameFacadeResultTests : IDisposable
{
    private readonly GameWorld w = new GameWorld().Start();
    private readonly RecordingAnalytics analytics = new();

    public GameFacadeResultTests() => EXAnalysis.Init(analytics);

    public void Dispose() => w.Dispose();

    private Level Day(int id) => w.levels.Levels[id - 1];

    private JieSuan_Panel Result => w.Panel<JieSuan_Panel>(UIPanelType.JieSuan_Panel);

    private string[] Sounds() => [.. w.h.backend.plays.Select(p => p.clip)];

    // Reports a result and lets the second before its panel pass.
    private void Report(string res)
    {
        w.facade.ShowJieSuan_PanelInfo(res);
        w.h.StepSeconds(1.05f);
    }

    private void Play(int id)
    {
        Day(id).UnLock = true;
        w.facade.LoadLevel(Day(id), true);
        w.h.Step();
    }

    // The ad calls that reach the native side (the recording fake), once the ads have started.
    private static string[] AdCalls(GameWorld world) =>
        [.. world.sdk.native.calls.Where(c => c.StartsWith("ShowAds", StringComparison.Ordinal) || c.StartsWith("HideAds", StringComparison.Ordinal))];

    // Whether the interstitial was asked for: the native side is asked about it whether or not it then shows.
    private static bool InterstitialAsked(GameWorld world, int from = 0) =>
        world.sdk.native.calls.Skip(from).Any(c => c.EndsWith(" interstitial", StringComparison.Ordinal));

    [Fact]
    public void A_win_blocks_input_at_once_and_shows_the_panel_a_second_later_with_title_picture_and_sound()
    {
        Play(3);

        w.facade.ShowJieSuan_PanelInfo("win-result_3");
        w.h.Step();

        Assert.True(w.facade.ZZ!.activeSelf);
        Assert.True(w.facade.UiZZ!.activeSelf);
        Assert.Equal("Top_Panel", w.Stack()[^1]);
        Assert.Empty(analytics.events);

        w.h.StepSeconds(1.05f);

        Assert.Equal(["ItemInventoryTab_Panel", "AD_Panel", "JieSuan_Panel"], w.Stack());
        Assert.True(Result.isShown);
        Assert.Equal("clear", Result.Result_Img1!.sprite!.name);
        Assert.Equal("result_3", Result.Result_Img2!.sprite!.name);
        Assert.True(Result.NextStage_Bt!.sceneObject.activeSelf);
        Assert.False(w.facade.isLose);
        Assert.Contains(Sounds(), s => s.EndsWith("win", StringComparison.Ordinal));
        Assert.Equal(["解锁关卡 3"], analytics.events);
        Assert.True(w.facade.ZZ!.activeSelf);
        Assert.False(w.facade.UiZZ!.activeSelf);
    }

    [Fact]
    public void A_first_win_is_saved_and_unlocks_the_next_locked_day()
    {
        Play(1);

        Report("win-result_1");

        Assert.True(Day(1).Pass);
        Assert.True(Day(1).UsedUnLockNewLv);
        Assert.True(Day(2).UnLock);
        w.Restart().Start();
        Assert.True(w.levels.Levels[1].UnLock);
        Assert.True(w.levels.Levels[0].Pass);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "win-result_2", "clear", "win")]
    [InlineData(SystemLanguage.Japanese, "win-result_2", "clear", "win")]
    [InlineData(SystemLanguage.English, "lose-result_2", "gameover", "lose")]
    [InlineData(SystemLanguage.ChineseSimplified, "win-result_2", "yxcg_clear_zh", "win")]
    [InlineData(SystemLanguage.ChineseTraditional, "lose-result_2", "yxsb_gameover_zh", "lose")]
    [InlineData(SystemLanguage.Chinese, "lose-result_2-extra", "yxsb_gameover_zh", "lose")]
    public void The_title_follows_outcome_and_language_and_the_sound_the_outcome(SystemLanguage language, string res, string title, string sound)
    {
        using var t = new GameWorld(language: language).Start();
        t.facade.ShowJieSuan_PanelInfo(res);
        t.h.StepSeconds(1.05f);

        var panel = t.Panel<JieSuan_Panel>(UIPanelType.JieSuan_Panel);
        Assert.Equal(title, panel.Result_Img1!.sprite!.name);
        Assert.Equal("result_2", panel.Result_Img2!.sprite!.name);
        Assert.Contains(t.h.backend.plays, p => p.clip.EndsWith(sound, StringComparison.Ordinal) && Math.Abs(p.volume - 0.4f) < 1e-4f);
    }

    [Fact]
    public void A_loss_hides_the_next_day_button_and_never_touches_the_catalogue_or_the_save_file()
    {
        Play(1);
        string before = File.ReadAllText(w.progressFile);
        DateTime written = File.GetLastWriteTimeUtc(w.progressFile);

        Report("lose-result_1");

        Assert.True(w.facade.isLose);
        Assert.False(Result.NextStage_Bt!.sceneObject.activeSelf);
        Assert.False(Day(1).Pass);
        Assert.False(Day(2).UnLock);
        Assert.Equal(before, File.ReadAllText(w.progressFile));
        Assert.Equal(written, File.GetLastWriteTimeUtc(w.progressFile));
        Assert.Contains(Sounds(), s => s.EndsWith("lose", StringComparison.Ordinal));
    }

    [Fact]
    public void Winning_a_day_again_changes_neither_the_catalogue_nor_the_save_file()
    {
        Play(1);
        Report("win-result_1");
        string before = File.ReadAllText(w.progressFile);
        DateTime written = File.GetLastWriteTimeUtc(w.progressFile);
        bool[] unlocked = [.. w.levels.Levels.Select(l => l.UnLock)];

        w.facade.ResetCurrLevel();
        Report("win-result_1");

        Assert.Equal(unlocked, w.levels.Levels.Select(l => l.UnLock));
        Assert.Equal(before, File.ReadAllText(w.progressFile));
        Assert.Equal(written, File.GetLastWriteTimeUtc(w.progressFile));
        Assert.True(Result.NextStage_Bt!.sceneObject.activeSelf);
    }

    [Fact]
    public void Winning_the_last_day_with_every_day_open_saves_its_pass_unlocks_nothing_and_offers_no_next_day()
    {
        foreach (var day in w.levels.Levels) day.UnLock = true;
        Play(30);

        Report("win-result_30");

        Assert.False(Result.NextStage_Bt!.sceneObject.activeSelf);
        Assert.True(Day(30).Pass);
        Assert.False(Day(30).UsedUnLockNewLv);
        w.Restart().Start();
        Assert.True(w.levels.Levels[29].Pass);
    }

    [Fact]
    public void Outside_test_mode_the_rectangle_ad_shows_and_the_banner_hides_before_the_interstitial()
    {
        w.h.StepSeconds(0.2f);
        Play(1);
        int before = AdCalls(w).Length, calls = w.sdk.native.calls.Count;

        Report("win-result_1");

        Assert.Equal(["HideAds banner", "ShowAds rect"], AdCalls(w)[before..]);
        Assert.True(InterstitialAsked(w, calls), string.Join(", ", w.sdk.native.calls.Skip(calls)));
    }

    [Fact]
    public void In_test_mode_only_the_interstitial_is_asked_for_and_the_event_is_sent_once_after_the_wait()
    {
        using var t = new GameWorld().StartTestDay("Day2");
        var events = new RecordingAnalytics();
        EXAnalysis.Init(events);
        t.h.StepSeconds(0.2f);
        int calls = t.sdk.native.calls.Count;

        t.facade.ShowJieSuan_PanelInfo("win-result_2");
        t.h.StepSeconds(0.9f);
        Assert.Empty(events.events);
        t.h.StepSeconds(0.2f);
        t.h.StepSeconds(2f);

        Assert.Equal(["解锁关卡 2"], events.events);
        Assert.DoesNotContain(AdCalls(t), c => !c.EndsWith(" interstitial", StringComparison.Ordinal));
        Assert.True(InterstitialAsked(t, calls), string.Join(", ", t.sdk.native.calls));
        Assert.Equal("JieSuan_Panel", t.Stack()[^1]);
    }

    [Theory]
    [InlineData("win")]
    [InlineData("")]
    [InlineData(null)]
    public void Text_without_a_picture_field_is_logged_and_ignored_leaving_input_free(string? res)
    {
        Play(1);

        w.facade.ShowJieSuan_PanelInfo(res!);
        w.h.StepSeconds(1.5f);

        Assert.Contains(w.h.log.errors, e => e.message.Contains("ShowJieSuan_PanelInfo", StringComparison.Ordinal));
        Assert.False(w.facade.ZZ!.activeSelf);
        Assert.Equal("Top_Panel", w.Stack()[^1]);
        Assert.Empty(analytics.events);
        Assert.False(Day(1).Pass);
    }

    [Theory]
    [InlineData("win-result_1", false, "clear")]
    [InlineData("Win-result_1", true, "gameover")]
    [InlineData("draw-result_1", true, "gameover")]
    public void After_a_loss_a_win_counts_while_an_unknown_outcome_keeps_the_loss_and_says_so(string res, bool lose, string title)
    {
        Play(1);
        Report("lose-result_1");
        w.facade.ResetCurrLevel();

        Report(res);

        Assert.Equal(lose, w.facade.isLose);
        Assert.Equal(title, Result.Result_Img1!.sprite!.name);
        Assert.Equal(!lose, Result.NextStage_Bt!.sceneObject.activeSelf);
        Assert.Equal(!lose, Day(1).Pass);
        Assert.Equal(lose, w.h.log.errors.Any(e => e.message.Contains("is neither \"win\" nor \"lose\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_picture_missing_from_the_atlas_leaves_the_picture_empty_with_a_warning()
    {
        Play(1);

        Report("win-no_such_picture");

        Assert.Null(Result.Result_Img2!.sprite);
        Assert.Equal("clear", Result.Result_Img1!.sprite!.name);
        Assert.Contains(w.h.log.warnings, e => e.message.Contains("no_such_picture", StringComparison.Ordinal));
        Assert.True(Day(1).Pass);
    }

    [Theory]
    [InlineData("UICanvas/JieSuan_Panel/Frame/NextStage_Bt", 2)]
    [InlineData("UICanvas/JieSuan_Panel/Frame/ResetLevel_Bt", 1)]
    public void The_result_panel_buttons_take_taps_while_the_scene_stays_masked(string button, int day)
    {
        Play(1);
        Report("win-result_1");

        Assert.True(w.facade.ZZ!.activeSelf);
        w.TapOn(button);
        w.h.Step(2);

        Assert.Equal(day, w.facade.GetCurrLevel()!.Id);
        Assert.Equal(["ItemInventoryTab_Panel", "AD_Panel", "Top_Panel"], w.Stack());
        Assert.False(w.facade.UiZZ!.activeSelf);
    }

    [Fact]
    public void The_home_button_takes_the_rectangle_ad_away_and_leaves_the_day_for_the_home_panel()
    {
        w.h.StepSeconds(0.2f);
        Play(1);
        Report("lose-result_1");
        int before = AdCalls(w).Length;

        w.TapOn("UICanvas/JieSuan_Panel/Frame/ZhuYe_Bt");
        w.h.Step(2);

        Assert.Equal(["Home_Panel"], w.Stack());
        Assert.Null(w.game.Find("Day1"));
        Assert.Contains("HideAds rect", AdCalls(w)[before..]);
    }

    private sealed class RecordingAnalytics : IAnalysisAdapter
    {
        public List<string> events { get; } = [];

        public void CustomEvent(string eventID, IDictionary<string, object?>? parameters)
        {
            Assert.Null(parameters);
            events.Add(eventID);
        }

        public void onBegin(string missionID) { }

        public void onCompleted(string missionID) { }

        public void onFaild(string missionID, string cause) { }
    }
}
