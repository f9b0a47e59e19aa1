using System.Globalization;
using System.Numerics;
using Diorama;

/// <summary>
/// An item widget: the item's picture (the image on the widget itself) with its count below (the first text in
/// the widget). The count label is empty for one item and shows the number from two on.
/// </summary>
public sealed class UIItem : Script
{
    /// <summary>The catalogue's record shown (the catalogue's own object).</summary>
    [NotAuthored] public ItemBase? Item;

    /// <summary>How many of the item the slot holds; 1 on arrival.</summary>
    [NotAuthored] public int Amount;

    private Image? item_Img;
    private Text? amount_Text;

    private Image? Item_Img => item_Img ??= GetComponent<Image>();

    private Text? Amount_Text => amount_Text ??= GetComponentInChildren<Text>();

    /// <summary>
    /// Shows <paramref name="item"/> with <paramref name="amount"/>: its picture from its atlas, at the picture's
    /// own size, and an empty count label. The item-got panel opens with the picture.
    /// </summary>
    public void SetItem(ItemBase item, int amount)
    {
        Item = item;
        Amount = amount;
        var picture = PTextureMgr.Instance()?.LoadAtlasSprite(item.Sprite, item.Name);
        if (Item_Img is { } image) image.sprite = picture;
        GameFacade.Instance.GetItemPanel?.SetGetItemInfo(picture);
        Item_Img?.SetNativeSize();
        if (Amount_Text is { } label) label.text = "";
    }

    public void AddAmount(int amount)
    {
        Amount += amount;
        ShowAmount();
    }

    public void ReduceAmount(int amount)
    {
        Amount -= amount;
        ShowAmount();
    }

    public void HideItem() => sceneObject.SetActive(false);

    public void ShowItem() => sceneObject.SetActive(true);

    /// <summary>Places the widget at <paramref name="dosPosition"/> relative to its parent.</summary>
    public void SetLocalPos(Vector3 dosPosition) => transform.localPosition = dosPosition;

    /// <summary>The count label: the number from two on, empty below.</summary>
    public string AmountLabel => Amount_Text?.text ?? "";

    private void ShowAmount()
    {
        if (Amount_Text is { } label) label.text = Amount >= 2 ? Amount.ToString(CultureInfo.InvariantCulture) : "";
    }
}
