using System.Collections;
using System.Globalization;
using Diorama;
using Diorama.Flow;
using QMPluginSDK;

// The end of a day: the result panel, its sound, the saved win and the ads around it.
public sealed partial class GameFacade
{
    public const string WinSound = "Audios/win";
    public const string LoseSound = "Audios/lose";

    /// <summary>Seconds between a day's result and its panel.</summary>
    public const float ResultDelay = 1f;

    /// <summary>
    /// Reports a day's outcome as "win-&lt;picture&gt;" or "lose-&lt;picture&gt;" (the picture named in "Sprites/main/UI1";
    /// further hyphen-separated fields are ignored) and returns at once. Input is blocked; one second of game time
    /// later the music stops, the analytics event "解锁关卡 &lt;day id&gt;" is sent, the top panel gives way to the result
    /// panel with the localised title and the picture, the win or lose sound plays, a first win of the current day
    /// is saved and unlocks the next locked day, the next-day button shows only after a won day that is not the
    /// last, and the ads are asked for (outside test mode the rectangle ad and no banner; always the interstitial).
    /// The scene mask stays up afterwards; the interface mask is lowered with the panel up, so its buttons
    /// take taps. An outcome other than "win" or "lose" keeps the last one (logged). Text without a picture field is not a
    /// result: an error is logged and nothing happens, so input stays free.
    /// </summary>
    public void ShowJieSuan_PanelInfo(string res)
    {
        string[] pieces = (res ?? "").Split('-');
        if (pieces.Length < 2)
        {
            game.log.Error($"ShowJieSuan_PanelInfo(\"{res}\"): a result is \"win-<picture>\" or \"lose-<picture>\"; ignored", sceneObject.path);
            return;
        }
        ShowZzScence();
        StartRoutine(ShowResultAfterDelay(pieces));
    }

    private IEnumerator ShowResultAfterDelay(string[] pieces)
    {
        yield return new WaitForSeconds(ResultDelay);
        MusicManager.Of(game).StopMusic();
        var current = GetCurrLevel();
        if (current is not null) EXAnalysis.CustomEvent("解锁关卡 " + current.Id.ToString(CultureInfo.InvariantCulture), null);

        if (pieces[0] == "lose") isLose = true;
        else if (pieces[0] == "win") isLose = false;
        else game.log.Error($"ShowJieSuan_PanelInfo: \"{pieces[0]}\" is neither \"win\" nor \"lose\"; the last outcome ({(isLose ? "lose" : "win")}) is kept", sceneObject.path);

        var ui = UIManager.Instance;
        ui.PopPanel();
        ui.PushPanel(UIPanelType.JieSuan_Panel);
        // The interface mask lies over every panel, this one too: left up, it would swallow the taps on the
        // panel's buttons and leave the player stuck. The scene mask stays until the next day is loaded.
        if (jieSuanPanel is not null) UiZZ?.SetActive(false);
        if (!IsTest)
        {
            ShowCubeAd();
            HideBannerAds();
        }

        FillResultPanel(pieces[1], isLose);
        MusicManager.Of(game).PlaySound(game.resources.Load<AudioClip>(isLose ? LoseSound : WinSound), DataFlowchart?.GetFloatVariable("Volume") ?? 0f);
        bool nextDay = false;
        if (!isLose && current is not null)
        {
            if (!current.UsedUnLockNewLv) LevelSystem.UpdateLevelInfo2(current);
            nextDay = current.Id != LevelSystem.LevelGOList.Count;
        }
        jieSuanPanel?.NextStage_Bt?.sceneObject.SetActive(nextDay);

        ShowInterstitialAd();
    }

    private void FillResultPanel(string picture, bool lose)
    {
        if (jieSuanPanel is null) return;
        var sprites = PTextureMgr.Instance();
        if (sprites is null)
        {
            game.log.Error("the result panel cannot be filled: the scene has no PTextureMgr", sceneObject.path);
            return;
        }
        bool chinese = game.app.systemLanguage is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;
        var title = chinese
            ? sprites.LoadAtlasSprite(TagTool.Res_UI3, lose ? "yxsb_gameover_zh" : "yxcg_clear_zh")
            : sprites.LoadAtlasSprite(TagTool.Res_UI1, lose ? "gameover" : "clear");
        if (jieSuanPanel.Result_Img2 is { } image)
        {
            image.sprite = sprites.LoadAtlasSprite(TagTool.Res_UI1, picture);
            image.SetNativeSize();
        }
        if (jieSuanPanel.Result_Img1 is { } heading)
        {
            heading.sprite = title;
            heading.SetNativeSize();
        }
    }
}
