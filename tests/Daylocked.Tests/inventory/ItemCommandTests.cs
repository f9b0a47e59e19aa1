using Daylocked.Tests.TestSupport;
using Diorama.Flow;

namespace Daylocked.Tests.inventory;

public sealed class ItemCommandTests : IDisposable
{
    private const int Pot = 5;      // d4_hj
    private const int Jar = 6;      // d4_mj
    private const int Grass = 7;    // d5_cz

    private readonly GameWorld w = new GameWorld().Start();

    public ItemCommandTests() => w.facade.LoadLevel(w.levels.Levels[0], true);

    public void Dispose() => w.Dispose();

    private static ItemInventoryTab bar => ItemInventoryTab.Instance;
    private static InventoryManager manager => InventoryManager.Instance;

    private void Run(params Command[] commands) => w.RunBlock("Use", commands);

    private void Pick(int id)
    {
        bar.StoreItem(id);
        bar.FindSlot(manager.GetItemById(id)!)!.OnClickDown();
    }

    [Theory]
    [InlineData(Jar, true, 1)]     // skips to the second test and is used there
    [InlineData(Grass, false, 0)]  // fits neither: put away, the block stops
    public void A_block_testing_several_kinds_goes_on_at_the_given_index(int picked, bool used, int marks)
    {
        Pick(picked);
        var mark = new MarkCommand();
        Run(new ItemInteractionByFlowchart { itemType = ItemType.d4_hj, IsMultiple = true, SpecialIndex = 2 },
            new MarkCommand(),
            new ItemInteractionByFlowchart { itemType = ItemType.d4_mj },
            mark);

        Assert.Equal(marks, mark.hits);
        Assert.False(manager.IsPickedItem);
        Assert.Equal(!used, bar.SlotArry[0].HasItem);
        if (!used) Assert.True(bar.SlotArry[0].Widget!.sceneObject.activeSelf);
    }

    [Fact]
    public void Using_one_of_two_leaves_one_with_its_widget_hidden()
    {
        bar.StoreItem(Pot);
        Pick(Pot);
        Run(new ItemInteractionByFlowchart { itemType = ItemType.d4_hj });
        var widget = bar.SlotArry[0].Widget!;
        Assert.Equal(1, widget.Amount);
        Assert.False(manager.IsPickedItem);
        Assert.False(widget.sceneObject.activeSelf);
    }

    [Fact]
    public void Judge_slot_stops_on_a_full_bar_and_set_pick_item_pos_with_nothing_picked_goes_on()
    {
        var afterFree = new MarkCommand();
        Run(new SetPickItemPos(), new JudgeSlot(), afterFree);
        Assert.Equal(1, afterFree.hits);

        for (int id = 1; id <= 6; id++) bar.StoreItem(id);
        var afterFull = new MarkCommand();
        Run(new JudgeSlot(), afterFull);
        Assert.Equal(0, afterFull.hits);
    }

    [Fact]
    public void Showing_the_item_lets_it_go_and_set_pick_item_pos_puts_it_back()
    {
        Pick(Pot);
        Run(new ItemShowPanel { itemType = ItemType.d4_hj });
        Assert.False(manager.IsPickedItem);
        Assert.False(manager.PickedItem!.activeSelf);
        Assert.False(bar.SlotArry[0].Widget!.sceneObject.activeSelf);

        Run(new SetPickItemPos());
        Assert.True(manager.PickedItem!.activeSelf);
        Assert.True(bar.SlotArry[0].Widget!.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(false, 0, "交互类型为：d4_hj")]
    [InlineData(true, 5, "交互类型为：d4_hj不满足交互类型则跳到命令索引: 5")]
    [InlineData(true, -1, "SpecialIndex is null ")]
    public void The_interaction_summary(bool multiple, int index, string summary) =>
        Assert.Equal(summary, new ItemInteractionByFlowchart { itemType = ItemType.d4_hj, IsMultiple = multiple, SpecialIndex = index }.GetSummary());
}
