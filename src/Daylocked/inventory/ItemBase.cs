/// <summary>
/// One item of the catalogue. Its picture is the sprite <see cref="Name"/> of the atlas at <see cref="Sprite"/>.
/// Records are shared: the bar and the picked item hold the catalogue's own objects, never copies.
/// </summary>
public sealed class ItemBase
{
    public ItemBase(int id, string name, string sprite, ItemType itemType, string des)
    {
        ID = id;
        Name = name;
        Sprite = sprite;
        ItemType = itemType;
        Description = des;
    }

    /// <summary>The identifier: look-ups and stacking in the bar go by it.</summary>
    public int ID { get; private set; }

    /// <summary>The item's name, which is also its picture's name in its atlas.</summary>
    public string Name { get; private set; }

    /// <summary>Resource path of the atlas holding the item's picture.</summary>
    public string Sprite { get; private set; }

    /// <summary>The kind, which decides whether the item fits a target in a room.</summary>
    public ItemType ItemType { get; private set; }

    public string Description { get; private set; }

    public override string ToString() => $"item {ID} {Name} ({ItemType})";
}
