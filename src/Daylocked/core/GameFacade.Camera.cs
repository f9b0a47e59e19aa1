// The day's camera layout and the input-blocking masks.
public sealed partial class GameFacade
{
    /// <summary>
    /// Places the camera for the day's layout and publishes the camera-move targets. Not built yet: the camera
    /// and screen adaptation will fill it; until then the camera stays where the scene puts it.
    /// </summary>
    public void SetCamarePosInfo(Level level)
    {
    }

    /// <summary>Writes the full layout's camera-move targets. Not built yet (camera and screen adaptation).</summary>
    public void SetFullCamareMovePos()
    {
    }

    /// <summary>Writes the common layout's camera-move targets. Not built yet (camera and screen adaptation).</summary>
    public void SetCommonCamareMovePos()
    {
    }

    /// <summary>
    /// Shows both masks, over the scene and over the interface. Still to come with the picked item: a picked
    /// item is put away and its drag cut short.
    /// </summary>
    public void ShowZzScence()
    {
        ZZ?.SetActive(true);
        UiZZ?.SetActive(true);
    }

    /// <summary>Hides both masks. Still to come with the picked item: the current slot's cut-short drag is cleared.</summary>
    public void HideZzScence()
    {
        ZZ?.SetActive(false);
        UiZZ?.SetActive(false);
    }
}
