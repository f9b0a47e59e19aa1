using Daylocked.Tests.TestSupport;

namespace Daylocked.Tests.inventory;

public sealed class InventoryTests : IDisposable
{
    private readonly GameWorld w = new GameWorld().Start();

    public InventoryTests() => w.facade.LoadLevel(w.levels.Levels[0], true);

    public void Dispose() => w.Dispose();

    private ItemInventoryTab bar => ItemInventoryTab.Instance;

    private string[] Slots()
    {
        var shown = new string[bar.SlotArry.Length];
        for (int i = 0; i < shown.Length; i++)
            shown[i] = bar.SlotArry[i].Widget is { Item: { } item } widget ? $"{item.ID}x{widget.Amount}" : "-";
        return shown;
    }

    private int GetItemPushes() => w.Stack().Count(n => n == "GetItem_Panel");

    [Fact]
    public void The_same_identifier_stacks_in_one_slot_and_the_item_got_panel_opens_only_the_first_time()
    {
        Assert.True(bar.StoreItem(4));
        var widget = bar.SlotArry[0].Widget!;
        Assert.Equal("", widget.AmountLabel);
        bar.StoreItem(4);
        Assert.Equal("2", widget.AmountLabel);
        bar.StoreItem(4);
        Assert.Equal("3", widget.AmountLabel);

        Assert.Equal(["4x3", "-", "-", "-", "-", "-"], Slots());
        Assert.Equal(1, GetItemPushes());
        Assert.Same(InventoryManager.Instance.GetItemById(4), widget.Item);
    }

    [Fact]
    public void Different_identifiers_take_the_first_empty_slots_in_hierarchy_order()
    {
        bar.StoreItem(9);
        bar.StoreItem(2);
        Assert.Equal(["9x1", "2x1", "-", "-", "-", "-"], Slots());
        Assert.Equal(bar.SlotArry, bar.FindAllSlots());
        Assert.Equal(["Slot1", "Slot2", "Slot3", "Slot4", "Slot5", "Slot6"], bar.SlotArry.Select(s => s.name));
    }

    [Fact]
    public void A_full_bar_refuses_a_new_identifier_but_still_stacks_one_it_shows()
    {
        for (int id = 1; id <= 6; id++) bar.StoreItem(id);

        Assert.False(bar.StoreItem(7));
        Assert.Contains(w.h.log.warnings, e => e.message == "已经没有空槽了");
        Assert.True(bar.StoreItem(3));
        Assert.Equal(["1x1", "2x1", "3x2", "4x1", "5x1", "6x1"], Slots());
    }

    [Fact]
    public void An_identifier_the_catalogue_lacks_is_refused_with_a_warning()
    {
        Assert.False(bar.StoreItem(999));
        Assert.Contains(w.h.log.warnings, e => e.message == "要存储的物品ID不存在");
        Assert.Null(bar.FindEmptySlot()!.Widget);
    }

    [Fact]
    public void Using_an_item_counts_down_then_frees_its_slot_at_once()
    {
        bar.StoreItem(5);
        bar.StoreItem(5);
        var widget = bar.SlotArry[0].Widget!;

        bar.RemoveItem(widget);
        Assert.Equal(["5x1", "-", "-", "-", "-", "-"], Slots());
        Assert.Equal("", widget.AmountLabel);

        bar.RemoveItem(widget);
        Assert.Equal(["-", "-", "-", "-", "-", "-"], Slots());
        w.h.Step();
        Assert.True(widget.isDestroyed);
    }

    [Fact]
    public void An_item_stored_in_the_frame_its_last_one_was_used_gets_a_widget_of_its_own()
    {
        bar.StoreItem(5);
        var used = bar.SlotArry[0].Widget!;

        bar.RemoveItem(used);
        bar.StoreItem(5);
        w.h.Step();

        Assert.Equal(["5x1", "-", "-", "-", "-", "-"], Slots());
        Assert.NotSame(used, bar.SlotArry[0].Widget);
    }

    [Fact]
    public void Removing_by_identifier_uses_one_in_each_slot_that_shows_it_and_ignores_others()
    {
        bar.StoreItem(8);
        bar.StoreItem(8);
        bar.StoreItem(11);

        bar.sceneObject.SendMessage("RemoveItemById", "7");
        Assert.Equal(["8x2", "11x1", "-", "-", "-", "-"], Slots());

        bar.sceneObject.SendMessage("RemoveItemById", "8");
        Assert.Equal(["8x1", "11x1", "-", "-", "-", "-"], Slots());
    }

    [Fact]
    public void Removing_by_text_that_is_not_a_number_is_caught_and_logged_once_the_bar_holds_an_item()
    {
        bar.sceneObject.SendMessage("RemoveItemById", "x");
        Assert.Empty(w.h.log.errors);

        bar.StoreItem(8);
        bar.sceneObject.SendMessage("RemoveItemById", "x");
        Assert.Contains(w.h.log.errors, e => e.message.Contains("FormatException", StringComparison.Ordinal));
        Assert.Equal(["8x1", "-", "-", "-", "-", "-"], Slots());
    }

    [Fact]
    public void Loading_a_day_empties_the_bar_and_puts_the_picked_item_away()
    {
        bar.StoreItem(1);
        bar.StoreItem(2);
        bar.HideOtherSlot(bar.SlotArry[0]);
        InventoryManager.Instance.isPickedItem = true;

        w.facade.LoadLevel(w.levels.Levels[0], true);

        Assert.Equal(["-", "-", "-", "-", "-", "-"], Slots());
        Assert.False(InventoryManager.Instance.IsPickedItem);
        Assert.All(bar.SlotArry, s => Assert.True(s.GetComponent<Diorama.Image>()!.raycastTarget));
    }

    [Fact]
    public void StoreItem_of_the_facade_plays_the_pick_up_sound_and_stores_the_decimal_identifier()
    {
        w.facade.SendMessage("StoreItem", "12");

        Assert.Equal(["12x1", "-", "-", "-", "-", "-"], Slots());
        var play = Assert.Single(w.h.backend.plays, p => p.clip == "Get");
        Assert.Equal(0.4f, play.volume, 3);
    }

    [Fact]
    public void StoreItem_with_text_that_is_not_a_number_is_caught_and_logged_and_the_game_goes_on()
    {
        w.facade.SendMessage("StoreItem", "twelve");
        w.h.Step();

        Assert.Contains(w.h.log.errors, e => e.message.Contains("FormatException", StringComparison.Ordinal));
        Assert.Equal(["-", "-", "-", "-", "-", "-"], Slots());
        Assert.Throws<FormatException>(() => w.facade.StoreItem("1.5"));
    }

    [Fact]
    public void The_item_got_panel_shows_over_the_top_bar_with_the_picture_and_ok_gives_the_top_bar_back()
    {
        bar.StoreItem(6);
        var panel = w.facade.GetItemPanel!;

        Assert.Equal(["ItemInventoryTab_Panel", "AD_Panel", "Top_Panel", "GetItem_Panel"], w.Stack());
        Assert.True(panel.isShown);
        Assert.True(w.facade.ZZ!.activeSelf);
        Assert.Equal(InventoryManager.Instance.GetItemById(6)!.Name, panel.GetItem_Img!.sprite!.name);
        Assert.Same(panel.GetItem_Img.sprite, bar.SlotArry[0].Widget!.GetComponent<Diorama.Image>()!.sprite);

        panel.OnClickOk_Bt();

        Assert.Equal(["ItemInventoryTab_Panel", "AD_Panel", "Top_Panel"], w.Stack());
        Assert.False(panel.isShown);
        Assert.False(w.facade.ZZ.activeSelf);
    }

    [Fact]
    public void Two_new_items_before_ok_push_the_panel_twice_and_the_first_ok_hides_it_leaving_one_entry()
    {
        bar.StoreItem(6);
        bar.StoreItem(7);
        var panel = w.facade.GetItemPanel!;
        Assert.Equal(2, GetItemPushes());
        Assert.Equal(InventoryManager.Instance.GetItemById(7)!.Name, panel.GetItem_Img!.sprite!.name);

        panel.OnClickOk_Bt();

        Assert.Equal(1, GetItemPushes());
        Assert.False(panel.isShown);
        Assert.False(w.facade.ZZ!.activeSelf);
    }
}
