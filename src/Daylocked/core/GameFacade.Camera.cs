using System.Numerics;
using Diorama;

// The day's camera layout and the input-blocking masks.
public sealed partial class GameFacade
{
    private const float CameraY = -0.98f, CameraZ = -10f;

    /// <summary>
    /// Places the camera for the day's layout: <c>SizeType</c> 0 is one screen (right-move button hidden, camera
    /// at x 0, move targets untouched); 1 and 3 the common layout, 2 the full one (button shown, targets written,
    /// camera on the left part). "CurrScreenType" becomes the layout; any other layout changes none of that.
    /// "CurrScreen" becomes 1 in every case.
    /// </summary>
    public void SetCamarePosInfo(Level level)
    {
        float? startX = level.SizeType switch
        {
            0 => 0f,
            1 or 3 => -3.75f,
            2 => -4.25f,
            _ => null,
        };
        if (startX is { } x)
        {
            TopPanel?.RMove_Bt?.sceneObject.SetActive(level.SizeType != 0);
            if (level.SizeType == 2) SetFullCamareMovePos();
            else if (level.SizeType != 0) SetCommonCamareMovePos();
            if (Camera.Main(game) is { } camera) camera.transform.position = new Vector3(x, CameraY, CameraZ);
            DataFlowchart?.SetIntegerVariable("CurrScreenType", level.SizeType);
        }
        DataFlowchart?.SetIntegerVariable("CurrScreen", 1);
    }

    /// <summary>Writes the full layout's targets: parts 8.5 units apart, "CamareLMove" at x −4.25.</summary>
    public void SetFullCamareMovePos() => SetCamareMovePos(4.25f, 12.75f, -4.25f);

    /// <summary>Writes the common layout's targets: parts 7.5 units apart, "CamareLMove" at x −3.75.</summary>
    public void SetCommonCamareMovePos() => SetCamareMovePos(3.75f, 11.25f, -3.75f);

    private void SetCamareMovePos(float right, float right2, float left)
    {
        if (rMove is not null) rMove.value = new Vector3(right, CameraY, CameraZ);
        if (r2Move is not null) r2Move.value = new Vector3(right2, CameraY, CameraZ);
        if (lMove is not null) lMove.value = new Vector3(left, CameraY, CameraZ);
    }

    /// <summary>
    /// Shows both masks, over the scene and over the interface. A picked item is put away, and the drag of its
    /// slot is cut short: later drag steps keep the view at rest.
    /// </summary>
    public void ShowZzScence()
    {
        ZZ?.SetActive(true);
        UiZZ?.SetActive(true);
        if (InventoryManager.Current is not { IsPickedItem: true } manager) return;
        if (ItemInventoryTab.Current?.CurrentSlot is { } slot) slot.IsEndDrag = true;
        manager.HidePickItemInfo();
    }

    /// <summary>Hides both masks; the slot of the last pick takes drags again.</summary>
    public void HideZzScence()
    {
        if (ItemInventoryTab.Current?.CurrentSlot is { } slot) slot.IsEndDrag = false;
        ZZ?.SetActive(false);
        UiZZ?.SetActive(false);
    }
}
