using System.Numerics;
using Diorama;

/// <summary>The picked item: which record the view holds, its highlight and putting it away.</summary>
public sealed partial class InventoryManager
{
    private static readonly Vector3 s_glowScale = new(1.05f, 1.05f, 1.05f);

    /// <summary>The glow: the view's first child, showing the same picture.</summary>
    private SpriteRenderer? Glow =>
        pickedItem is { } view && view.transform.childCount > 0 ? view.transform.GetChild(0).GetComponent<SpriteRenderer>() : null;

    /// <summary>
    /// Makes <paramref name="item"/> the picked item: the view shows its picture (none when the atlas lacks it,
    /// which is logged) and so does the glow.
    /// </summary>
    public void PickItem(ItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (PickeUIItem is { } holder) holder.Item = item;
        var picture = PTextureMgr.Instance()?.LoadAtlasSprite(item.Sprite, item.Name);
        if (pickedItem?.GetComponent<SpriteRenderer>() is { } view)
        {
            view.sprite = picture;
            if (Glow is { } glow && glow.sprite != view.sprite) glow.sprite = view.sprite;
        }
        isPickedItem = true;
    }

    /// <summary>Starts the highlight (the view rocks, its glow pulses and grows a little), or resumes it.</summary>
    public void ShowPickItemInfo()
    {
        if (pickedItem is null) return;
        var glow = Glow;
        if (FirstPlayAni)
        {
            Tween.RotateTo(pickedItem, Tween.Hash("looptype", LoopType.PingPong, "easetype", EaseType.Linear, "time", 0.5f, "z", -15f));
            if (glow is not null)
                Tween.ColorTo(glow.sceneObject, Tween.Hash("looptype", LoopType.PingPong, "easetype", EaseType.Linear, "time", 0.3f, "a", 0.5f, "namedcolorvalue", "_Color"));
            FirstPlayAni = false;
        }
        else
        {
            Tween.Resume(pickedItem, true);
        }
        if (glow is not null) glow.transform.localScale = s_glowScale;
    }

    /// <summary>Stops the highlight: the view upright, the glow at its own size and rest colour. The item stays picked.</summary>
    public void HidePickItemInfo2()
    {
        if (pickedItem is null) return;
        Tween.Pause(pickedItem, true);
        pickedItem.transform.rotation = Quaternion.Identity;
        if (Glow is { } glow)
        {
            glow.transform.localScale = Vector3.One;
            glow.color = OrihHight;
        }
    }

    /// <summary>Stops the highlight and puts the item away: its widget shows in the bar again, the view goes to rest.</summary>
    public void HidePickItemInfo()
    {
        isPickedItem = false;
        HidePickItemInfo2();
        ItemInventoryTab.Instance.CurrSlotUiItem?.ShowItem();
        if (pickedItem is not null) pickedItem.transform.position = OriPickItemPos;
    }

    /// <summary>Shows the widget of the picked item's kind in the bar again and puts the item away; nothing when none was ever picked.</summary>
    public void RestoreUsedItem()
    {
        if (PickeUIItem?.Item is not { } picked) return;
        foreach (var slot in ItemInventoryTab.Instance.SlotArry)
        {
            if (slot.Widget is not { Item: { } shown } w || shown.ItemType != picked.ItemType) continue;
            w.ShowItem();
            HidePickItemInfo();
            return;
        }
    }
}
