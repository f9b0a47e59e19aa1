using Diorama;

/// <summary>
/// One button of the level grid, bound to one day by the level catalogue. Its first child is the selection
/// marker and its second child holds the day number; its own image takes taps exactly when the day is
/// unlocked. Choosing a day with two taps comes with the level selection work.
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

    /// <summary>The button's press handler. Not built yet: the two-tap choice comes with the level selection.</summary>
    public void OnClickLevelBt()
    {
    }
}
