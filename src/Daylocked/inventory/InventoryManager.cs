using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Diorama;

/// <summary>
/// The item catalogue, read once from "Jsons/Item" when the scene starts and kept for the whole run, and the
/// picked-item state. Found by its object "InventoryManager_Empty".
/// </summary>
public sealed partial class InventoryManager : Script
{
    public const string ItemResource = "Jsons/Item";

    private static InventoryManager? _instance;
    private static readonly Dictionary<string, ItemType> s_itemTypes = ItemTypesByName();

    /// <summary>True until the highlight tweens have been made once.</summary>
    [NotAuthored] public bool FirstPlayAni = true;

    /// <summary>Rest colour of the view's glow; set in the scene.</summary>
    public Color OrihHight = Color.white;

    /// <summary>Rest position of the picked-item view, taken when the scene starts.</summary>
    [NotAuthored] public Vector3 OriPickItemPos;

    /// <summary>The picked-item view (a picture the player drags over the room); set in the scene.</summary>
    public SceneObject? pickedItem;

    [NotAuthored] public UIItem? PickeUIItem;

    [NotAuthored] public bool isPickedItem;

    /// <summary>The catalogue in the order of the item resource. Lookups return these very objects.</summary>
    public List<ItemBase> itemList { get; set; } = [];

    /// <summary>The manager on "InventoryManager_Empty", looked up again when the cached one has been destroyed.</summary>
    public static InventoryManager Instance =>
        ActiveGame.FindCached(ref _instance, "InventoryManager_Empty")
        ?? throw new InvalidOperationException("the scene has no \"InventoryManager_Empty\" with an InventoryManager");

    /// <summary>The manager, or null in a scene without one.</summary>
    public static InventoryManager? Current => ActiveGame.FindCached(ref _instance, "InventoryManager_Empty");

    public bool IsPickedItem => isPickedItem;

    public SceneObject? PickedItem => pickedItem;

    protected override void Awake()
    {
        if (pickedItem is not null)
        {
            PickeUIItem = pickedItem.GetComponent<UIItem>();
            OriPickItemPos = pickedItem.transform.position;
        }
        ParseItemJson();
    }

    /// <summary>The first record with that identifier, or null.</summary>
    public ItemBase? GetItemById(int id)
    {
        for (int i = 0; i < itemList.Count; i++)
            if (itemList[i].ID == id) return itemList[i];
        return null;
    }

    /// <summary>
    /// Ends the pick and sends the picked-item view to its rest position (deactivated while it moves, so
    /// nothing sees it in between).
    /// </summary>
    public void PutPickedItemAway()
    {
        isPickedItem = false;
        if (pickedItem is null) return;
        pickedItem.SetActive(false);
        pickedItem.transform.position = OriPickItemPos;
        pickedItem.SetActive(true);
    }

    /// <summary>
    /// Fills <see cref="itemList"/> from the item resource. A row that is broken ends the reading there, with an
    /// error naming it: the rows before it stay.
    /// </summary>
    private void ParseItemJson()
    {
        itemList = [];
        string? text = game.resources.Load<TextAsset>(ItemResource)?.text;
        if (text is null) return;
        JsonArray rows;
        try
        {
            rows = JsonNode.Parse(text) as JsonArray ?? throw new FormatException("the top level is not an array");
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            game.log.Error($"{ItemResource}: the item list cannot be read: {e.Message}", sceneObject.path);
            return;
        }
        for (int i = 0; i < rows.Count; i++)
        {
            if (!TryReadRow(rows[i], out var item, out string problem))
            {
                game.log.Error($"{ItemResource}: row {i}: {problem}; this row and the {rows.Count - i - 1} after it are not loaded", sceneObject.path);
                return;
            }
            itemList.Add(item);
        }
    }

    private static bool TryReadRow(JsonNode? row, out ItemBase item, out string problem)
    {
        item = null!;
        if (row is not JsonObject fields) { problem = "not an object"; return false; }
        if (fields["ID"] is not JsonValue idValue || !idValue.TryGetValue(out int id)) { problem = "\"ID\" is missing or not an integer"; return false; }
        if (!TryText(fields, "Name", out string name, out problem)) return false;
        if (!TryText(fields, "Sprite", out string sprite, out problem)) return false;
        if (!TryText(fields, "ItemType", out string typeName, out problem)) return false;
        if (!TryText(fields, "Description", out string description, out problem)) return false;
        if (!s_itemTypes.TryGetValue(typeName, out var itemType)) { problem = $"\"ItemType\" \"{typeName}\" is not an item kind"; return false; }
        item = new ItemBase(id, name, sprite, itemType, description);
        return true;
    }

    private static bool TryText(JsonObject fields, string key, out string text, out string problem)
    {
        problem = "";
        if (fields[key] is JsonValue value && value.TryGetValue(out string? s))
        {
            text = s;
            return true;
        }
        text = "";
        problem = $"\"{key}\" is missing or not text";
        return false;
    }

    // Exact names only: enum parsing would also take numbers, lists and other letter cases.
    private static Dictionary<string, ItemType> ItemTypesByName()
    {
        var byName = new Dictionary<string, ItemType>(StringComparer.Ordinal);
        foreach (var kind in Enum.GetValues<ItemType>()) byName[kind.ToString()] = kind;
        return byName;
    }
}
