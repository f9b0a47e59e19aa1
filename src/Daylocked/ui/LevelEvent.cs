using System.Globalization;
using System.Numerics;
using Diorama;

/// <summary>
/// One button of the level grid, bound to one day by the level catalogue. Its first child is the selection
/// marker and its second child holds the day number; its own image takes taps exactly when the day is
/// unlocked. A first tap selects the day (marker, highlight, the day's key picture), a second tap on it starts
/// it; tapping another day moves the selection. At most one button of the grid is selected.
/// </summary>
public sealed class LevelEvent : Script
{
    /// <summary>The bound day.</summary>
    [NotAuthored] public Level? level;

    /// <summary>True while the button is not selected.</summary>
    [NotAuthored] public bool firstClick = true;

    /// <summary>The selection marker: the object of child 0.</summary>
    [NotAuthored] public SceneObject? level_Selected_Img;

    /// <summary>The day number: the text of child 1.</summary>
    [NotAuthored] public Text? Level_Num;

    protected override void Awake()
    {
        if (transform.childCount > 0) level_Selected_Img = transform.GetChild(0).sceneObject;
        if (transform.childCount > 1) Level_Num = transform.GetChild(1).GetComponent<Text>();
    }

    /// <summary>
    /// The button's press handler: nothing for a locked or unbound day; otherwise selects this day, or starts it
    /// when it is already selected (the key picture gets its authored sprite back first).
    /// </summary>
    public void OnClickLevelBt()
    {
        if (level is not { UnLock: true }) return;
        var facade = GameFacade.Instance;
        var buttons = facade.GetlevelGoList();
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b.firstClick)
            {
                if (b == this)
                {
                    Select(facade.LevelPanel);
                    firstClick = false;
                }
                continue;
            }
            if (b == this)
            {
                Tween.Stop(sceneObject);
                Deselect();
                if (facade.LevelPanel?.KeySprite_Img is { } key)
                {
                    key.sprite = facade.LevelPanel.OriKeySprite;
                    key.SetNativeSize();
                }
                facade.LoadLevel(level, true);
                firstClick = true;
                return;
            }
            b.Deselect();
            Select(facade.LevelPanel);
            b.firstClick = true;
            firstClick = false;
            return;
        }
    }

    private void Select(Level_Panel? panel)
    {
        level_Selected_Img?.SetActive(true);
        if (panel is null) return;
        if (Level_Num is not null) Level_Num.color = panel.SelectedNumColor;
        if (panel.KeySprite_Img is not { } key || level is null) return;
        key.sprite = PTextureMgr.Instance()?.LoadAtlasSprite(level.KeySprites, level.Id.ToString(CultureInfo.InvariantCulture));
        key.SetNativeSize();
    }

    private void Deselect()
    {
        transform.localScale = Vector3.One;
        level_Selected_Img?.SetActive(false);
        if (Level_Num is not null) Level_Num.color = Color.white;
    }
}
