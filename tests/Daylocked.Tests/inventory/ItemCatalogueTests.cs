using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.inventory;

public sealed class ItemCatalogueTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("item-resources-").FullName;
    private GameWorld? world;

    public void Dispose()
    {
        world?.Dispose();
        Directory.Delete(root, recursive: true);
    }

    private InventoryManager Load(string itemJson)
    {
        Directory.CreateDirectory(Path.Combine(root, "Jsons"));
        File.WriteAllText(Path.Combine(root, "Jsons", "Item.json"), itemJson);
        world = new GameWorld(root);
        new SceneObject(world.game, "InventoryManager_Empty").AddComponent<InventoryManager>();
        return InventoryManager.Instance;
    }

    private static string Row(int id, string type, string name = "n") =>
        $$"""{"ID": {{id}}, "Name": "{{name}}", "Sprite": "Sprites/Items", "ItemType": "{{type}}", "Description": "d"}""";

    [Fact]
    public void An_empty_list_gives_an_empty_catalogue()
    {
        var items = Load("[]");
        Assert.Empty(items.itemList);
        Assert.Null(items.GetItemById(1));
    }

    [Fact]
    public void Rows_become_records_in_order_and_the_first_of_two_with_one_id_wins()
    {
        var items = Load($"[{Row(7, "d_kd", "first")}, {Row(3, "d30_mm")}, {Row(7, "d2_xcq", "second")}]");

        Assert.Equal([7, 3, 7], items.itemList.Select(i => i.ID));
        var seven = items.GetItemById(7)!;
        Assert.Equal("first", seven.Name);
        Assert.Same(items.itemList[0], seven);
        Assert.Equal(ItemType.d30_mm, items.GetItemById(3)!.ItemType);
        Assert.Equal(68, (int)items.GetItemById(3)!.ItemType);
        Assert.Equal("Sprites/Items", seven.Sprite);
        Assert.Equal("d", seven.Description);
    }

    [Theory]
    [InlineData("""{"ID": 2, "Name": "n", "Sprite": "s", "ItemType": "D30_MM", "Description": "d"}""")]
    [InlineData("""{"ID": 2, "Name": "n", "Sprite": "s", "ItemType": "5", "Description": "d"}""")]
    [InlineData("""{"ID": 2.5, "Name": "n", "Sprite": "s", "ItemType": "d_kd", "Description": "d"}""")]
    [InlineData("""{"ID": 2, "Name": "n", "Sprite": "s", "ItemType": "d_kd"}""")]
    [InlineData("""{"ID": "2", "Name": "n", "Sprite": "s", "ItemType": "d_kd", "Description": "d"}""")]
    [InlineData("""7""")]
    public void A_broken_row_ends_the_loading_there_with_an_error_and_keeps_the_rows_before(string broken)
    {
        var items = Load($"[{Row(1, "d_kd")}, {broken}, {Row(3, "d2_xcq")}]");

        Assert.Equal([1], items.itemList.Select(i => i.ID));
        Assert.Contains(world!.h.log.errors, e => e.message.Contains("row 1", StringComparison.Ordinal));
    }

    [Fact]
    public void Text_that_is_not_a_list_is_an_error_and_an_empty_catalogue()
    {
        var items = Load("""{"ID": 1}""");
        Assert.Empty(items.itemList);
        Assert.Single(world!.h.log.errors);
    }

    [Fact]
    public void The_manager_is_found_once_and_looked_up_again_after_it_was_destroyed()
    {
        var first = Load("[]");
        Assert.Same(first, InventoryManager.Instance);

        world!.game.Destroy(first.sceneObject);
        world.h.Step();
        var second = new SceneObject(world.game, "InventoryManager_Empty").AddComponent<InventoryManager>();

        Assert.Same(second, InventoryManager.Instance);
    }

    [Fact]
    public void Item_kinds_keep_their_fixed_numbers()
    {
        var kinds = Enum.GetValues<ItemType>();
        Assert.Equal(69, kinds.Length);
        Assert.Equal(Enumerable.Range(0, 69), kinds.Select(k => (int)k));
        Assert.Equal(0, (int)ItemType.d_kd);
        Assert.Equal(10, (int)ItemType.d6_tz1);
        Assert.Equal(68, (int)ItemType.d30_mm);
    }

    [Fact]
    public void The_shipped_catalogue_has_one_item_of_each_kind_with_its_picture_in_its_atlas()
    {
        using var shipped = new GameWorld().Start();
        var items = InventoryManager.Instance.itemList;

        Assert.Equal(69, items.Count);
        Assert.Equal(Enum.GetValues<ItemType>(), items.Select(i => i.ItemType).Order());
        Assert.Equal(items.Count, items.Select(i => i.ID).Distinct().Count());
        foreach (var item in items)
        {
            Assert.False(string.IsNullOrWhiteSpace(item.Description), item.ToString());
            Assert.NotNull(PTextureMgr.Instance()!.LoadAtlasSprite(item.Sprite, item.Name));
        }
        Assert.Empty(shipped.h.log.warnings);
    }
}
