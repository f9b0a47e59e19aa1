using System.Globalization;
using Diorama;
using Diorama.Flow;

// Loading, reloading and advancing days; storing items; the music.
public sealed partial class GameFacade
{
    public const string ItemStoredSound = "Audios/Get";

    /// <summary>
    /// Loads a day, if it is unlocked: the music stops; the panel stack becomes, bottom to top, the inventory
    /// bar, the ad panel and the top bar; the bar is emptied; the day's object replaces the previous one and
    /// the camera, top bar and masks are set for it; it becomes the current day; the hints are reset; outside
    /// test mode the ads are asked for. <see cref="lastLevelId"/> takes the previous day's id first, also when
    /// the day is locked and nothing else happens. A day whose object cannot be made still becomes current.
    /// </summary>
    public void LoadLevel(Level level, bool IsByKey)
    {
        ArgumentNullException.ThrowIfNull(level);
        lastLevelId = GetCurrLevel()?.Id ?? 0;
        if (!level.UnLock) return;
        MusicManager.Of(game).StopMusic();

        var ui = UIManager.Instance;
        ui.PopAllPanel();
        ui.PushPanel(UIPanelType.ItemInventoryTab_Panel);
        ui.PushPanel(UIPanelType.AD_Panel);
        ui.PushPanel(UIPanelType.Top_Panel);
        ItemInventoryTab.Instance.RemoveAllItem();

        if (LevelSystem.LoadLevelGo(level.Name) is not null)
        {
            SetCamarePosInfo(level);
            if (TopPanel is not null)
            {
                TopPanel.LMove_Bt?.sceneObject.SetActive(false);
                bool lastDay = level.Id == LevelSystem.LevelGOList.Count;
                TopPanel.LevelNum_Text?.sceneObject.SetActive(!lastDay);
                if (!lastDay) TopPanel.ShowLevelNum_Text(level.Id.ToString(CultureInfo.InvariantCulture));
            }
            HideZzScence();
        }
        LevelSystem.CurrLevel = level;
        var tips = TipMgr.Instance;
        tips.ResetTipUIInfo();
        tips.ChangeTiShi_Bt();
        if (IsTest) return;
        if (!hideBannerAd) ShowBannerAds();
        LoadCubeAd();
    }

    /// <summary>The current day (the first day until one is chosen).</summary>
    public Level? GetCurrLevel() => LevelSystem.CurrLevel;

    /// <summary>
    /// Loads the day after the current one. In test mode the current day is first taken from the placed day's
    /// name; otherwise the rectangle ad is hidden first. On the last day there is no next day: a warning, and
    /// nothing is loaded.
    /// </summary>
    public void LoadNextLevel()
    {
        if (IsTest) TakeTestDayAsCurrent();
        else HideCubeAd();
        if (GetCurrLevel() is not { } current) return;
        var next = LevelSystem.FindLevelById(current.Id);
        if (next is null)
        {
            game.log.Warning($"there is no day after day {current.Id}; nothing to load", sceneObject.path);
            return;
        }
        LoadLevel(next, false);
    }

    /// <summary>Reloads the current day from scratch (in test mode, the placed day); outside test mode the rectangle ad is hidden after.</summary>
    public void ResetCurrLevel()
    {
        if (IsTest) TakeTestDayAsCurrent();
        if (GetCurrLevel() is { } current) LoadLevel(current, false);
        if (!IsTest) HideCubeAd();
    }

    /// <summary>Removes the current day's object (the home panel does when it is shown again).</summary>
    public void RemoveLevelGo()
    {
        if (GetCurrLevel() is { } current) LevelSystem.RemoveLevelGo(current.Name);
    }

    /// <summary>
    /// Plays the pick-up sound at the data flowchart's "Volume", then stores the item whose identifier is the
    /// decimal text <paramref name="id"/> in the inventory bar. Text that is not a decimal integer throws
    /// <see cref="FormatException"/> (a level script's call is caught and logged by the engine).
    /// </summary>
    public void StoreItem(string id)
    {
        var clip = game.resources.Load<AudioClip>(ItemStoredSound);
        MusicManager.Of(game).PlaySound(clip, DataFlowchart?.GetFloatVariable("Volume") ?? 0f);
        ItemInventoryTab.Instance.StoreItem(int.Parse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
    }

    /// <summary>Plays the clip at <paramref name="path"/> from its start as the background music; a path with no clip keeps the music as it is.</summary>
    public void ChangeBGAC(string path)
    {
        var clip = game.resources.Load<AudioClip>(path);
        if (clip is null || BgAC is null) return;
        BgAC.clip = clip;
        BgAC.Play();
    }

    /// <summary>The level grid's buttons.</summary>
    public List<LevelEvent> GetlevelGoList() => LevelSystem.LevelGOList;

    /// <summary>Opens the hint panel on the hint the player has (no ad involved).</summary>
    public void OnWatchAd_ByOpenTishiPanel()
    {
        UIManager.Instance.PushPanel(UIPanelType.TiShi_Mall_Panel);
        TipMgr.Instance.OnClickTipBtn(true);
    }

    private void TakeTestDayAsCurrent()
    {
        if (TestDayLevel() is { } level) LevelSystem.CurrLevel = level;
    }
}
