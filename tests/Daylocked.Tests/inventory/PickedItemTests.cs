using System.Numerics;
using Daylocked.Tests.TestSupport;
using Diorama;
using Diorama.Flow;

namespace Daylocked.Tests.inventory;

public sealed class PickedItemTests : IDisposable
{
    private const int DogFood = 19;   // d9_dg2
    private const int Bucket = 17;    // d9_bk

    private readonly GameWorld w = new GameWorld().Start();

    public PickedItemTests() => w.facade.LoadLevel(w.levels.Levels[0], true);

    public void Dispose() => w.Dispose();

    private static ItemInventoryTab bar => ItemInventoryTab.Instance;
    private static InventoryManager manager => InventoryManager.Instance;
    private static SceneObject view => manager.PickedItem!;
    private static SpriteRenderer glow => view.transform.GetChild(0).GetComponent<SpriteRenderer>()!;
    private Camera camera => w.game.Find("Main Camera")!.GetComponent<Camera>()!;

    /// <summary>Counts the runs of its block.</summary>
    private sealed class CountingDrop : PickItemDrag
    {
        public int runs;

        public override bool ExecuteBlock()
        {
            runs++;
            return true;
        }
    }

    /// <summary>A target in the middle of the screen accepting the given kinds.</summary>
    private CountingDrop Target(params ItemType[] kinds)
    {
        var middle = camera.ScreenToWorldPoint(new Vector3(w.game.screen.width / 2f, w.game.screen.height / 2f, Draggable2D.pointerDepth));
        var target = new SceneObject(w.game, "Target");
        target.transform.position = new Vector3(middle.X, middle.Y, 0f);
        target.AddComponent<BoxCollider2D>().size = new Vector2(2f, 2f);
        var drop = target.AddComponent<CountingDrop>();
        drop.targetCollider = target.GetComponent<BoxCollider2D>();
        drop.itemTypes.AddRange(kinds);
        drop.enabled = false;
        drop.enabled = true;
        return drop;
    }

    private Vector2 ScreenOf(SceneObject obj)
    {
        var s = camera.WorldToScreenPoint(obj.transform.position);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Drags from the slot so that the (lifted) view ends over <paramref name="viewEnd"/>; releases only when asked.</summary>
    private void DragFrom(Slot slot, Vector2 viewEnd, bool release = true)
    {
        var from = ScreenOf(slot.sceneObject);
        var to = viewEnd - new Vector2(0, DragSource2D.PickedLift);
        w.h.PointerMove(from);
        w.h.Step();
        slot.OnBeginDrag(null!);
        for (int i = 1; i <= 6; i++)
        {
            w.h.PointerMove(Vector2.Lerp(from, to, i / 6f));
            w.h.Step();
            slot.OnDrag(null!);
            w.h.Step(2);
        }
        if (!release) return;
        slot.OnEndDrag(null!);
        w.h.Step();
    }

    [Fact]
    public void A_tap_picks_the_item_over_its_slot_and_a_tap_on_another_kind_switches()
    {
        bar.StoreItem(DogFood);
        bar.StoreItem(Bucket);
        var (a, b) = (bar.SlotArry[0], bar.SlotArry[1]);
        var (wa, wb) = (a.Widget!, b.Widget!);

        a.OnClickDown();
        Assert.True(manager.IsPickedItem);
        Assert.Equal(wa.transform.position, view.transform.position);
        Assert.False(wa.sceneObject.activeSelf);

        b.OnClickDown();
        Assert.True(wa.sceneObject.activeSelf);
        Assert.False(wb.sceneObject.activeSelf);
        Assert.Same(wb, bar.CurrSlotUiItem);
        Assert.Same(wb.Item, manager.PickeUIItem!.Item);
        Assert.Equal(wb.transform.position, view.transform.position);
        Assert.NotNull(view.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Same(view.GetComponent<SpriteRenderer>()!.sprite, glow.sprite);

        view.transform.position = Vector3.Zero;
        b.OnClickDown();   // the item already picked: nothing changes
        Assert.Equal(Vector3.Zero, view.transform.position);
        bar.SlotArry[2].OnClickDown();   // an empty slot
        Assert.Same(wb, bar.CurrSlotUiItem);
    }

    [Fact]
    public void Dropping_a_fitting_item_on_the_target_runs_its_block_and_uses_nothing_else()
    {
        var drop = Target(ItemType.d9_dg1, ItemType.d9_dg2);
        bar.StoreItem(DogFood);
        var slot = bar.SlotArry[0];

        DragFrom(slot, ScreenOf(drop.sceneObject), release: false);
        Assert.True(manager.IsPickedItem);   // the drag began with a pick
        Assert.Equal(new Vector3(1.05f, 1.05f, 1.05f), glow.transform.localScale);
        slot.OnEndDrag(null!);
        w.h.Step();

        Assert.Equal(1, drop.runs);
        Assert.True(manager.IsPickedItem);   // the block decides what becomes of it
    }

    [Fact]
    public void An_item_of_no_listed_kind_is_not_highlighted_and_its_drop_returns_it_to_the_bar()
    {
        var drop = Target(ItemType.d9_dg1, ItemType.d9_dg2);
        bar.StoreItem(Bucket);
        var slot = bar.SlotArry[0];

        DragFrom(slot, ScreenOf(drop.sceneObject));

        Assert.Equal(0, drop.runs);
        Assert.Equal(Vector3.One, glow.transform.localScale);
        Assert.False(manager.IsPickedItem);
        Assert.True(slot.Widget!.sceneObject.activeSelf);
        Assert.Equal(manager.OriPickItemPos, view.transform.position);
    }

    [Fact]
    public void Leaving_the_target_before_the_drop_stops_the_highlight_and_runs_nothing()
    {
        var drop = Target(ItemType.d9_dg2);
        bar.StoreItem(DogFood);
        var slot = bar.SlotArry[0];
        DragFrom(slot, ScreenOf(drop.sceneObject), release: false);
        w.h.PointerMove(ScreenOf(drop.sceneObject) + new Vector2(300, 0));
        w.h.Step();
        slot.OnDrag(null!);
        w.h.Step(2);
        slot.OnEndDrag(null!);
        w.h.Step();

        Assert.Equal(0, drop.runs);
        Assert.Equal(Quaternion.Identity, view.transform.rotation);
        Assert.Equal(manager.OrihHight, glow.color);
        Assert.False(manager.IsPickedItem);
    }

    [Fact]
    public void A_target_without_kinds_warns_on_entry_and_never_fires()
    {
        var drop = Target();
        bar.StoreItem(DogFood);
        DragFrom(bar.SlotArry[0], ScreenOf(drop.sceneObject));
        Assert.Contains(w.h.log.warnings, e => e.message == "没有选择触发物品类型");
        Assert.Equal(0, drop.runs);
    }

    [Fact]
    public void While_the_masks_are_up_the_drag_keeps_the_view_at_rest()
    {
        bar.StoreItem(DogFood);
        var slot = bar.SlotArry[0];
        slot.OnClickDown();
        w.facade.ShowZzScence();
        Assert.True(slot.IsEndDrag);
        Assert.False(manager.IsPickedItem);
        Assert.True(slot.Widget!.sceneObject.activeSelf);

        w.h.PointerMove(new Vector2(200, 200));
        w.h.Step();
        slot.OnDrag(null!);
        w.h.Step(2);
        Assert.Equal(manager.OriPickItemPos, view.transform.position);

        w.facade.HideZzScence();
        Assert.False(slot.IsEndDrag);
    }

    [Fact]
    public void The_highlight_is_made_once_and_put_back_upright_at_rest_colour()
    {
        bar.StoreItem(DogFood);
        bar.SlotArry[0].OnClickDown();
        manager.ShowPickItemInfo();
        manager.ShowPickItemInfo();
        Assert.False(manager.FirstPlayAni);
        w.h.StepSeconds(0.2f);
        Assert.NotEqual(Quaternion.Identity, view.transform.rotation);

        manager.HidePickItemInfo2();
        Assert.True(manager.IsPickedItem);
        Assert.Equal(Quaternion.Identity, view.transform.rotation);
        Assert.Equal(Vector3.One, glow.transform.localScale);
        Assert.Equal(manager.OrihHight, glow.color);
        w.h.StepSeconds(0.2f);
        Assert.Equal(Quaternion.Identity, view.transform.rotation);   // paused, not running on
    }

    [Fact]
    public void Putting_away_with_no_slot_widget_only_resets_the_view_and_the_flag()
    {
        manager.PickItem(manager.GetItemById(DogFood)!);
        view.transform.position = new Vector3(3, 3, 0);
        manager.HidePickItemInfo();
        Assert.False(manager.IsPickedItem);
        Assert.Equal(manager.OriPickItemPos, view.transform.position);
        Assert.Null(bar.CurrSlotUiItem);
    }

    private DragSource2D Piece(bool lockY)
    {
        var piece = new SceneObject(w.game, "Piece");
        piece.AddComponent<BoxCollider2D>();
        piece.AddComponent<MovingBody2D>();
        var drag = piece.AddComponent<DragSource2D>();
        drag.LockY = lockY;
        drag.returnDuration = 0.2f;
        return drag;
    }

    private void Move(Draggable2D drag, Vector2 screen)
    {
        w.h.PointerMove(screen);
        w.h.Step();
        drag.DoDrag();
        w.h.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Another_draggable_follows_the_grab_point_exactly_and_glides_back_after_a_missed_drop(bool lockY)
    {
        var drag = Piece(lockY);
        var start = new Vector2(400, 500);
        drag.transform.position = camera.ScreenToWorldPoint(new Vector3(start, Draggable2D.pointerDepth)) with { Z = 0f };
        var origin = drag.transform.position;
        w.h.PointerMove(start);
        w.h.Step();
        drag.DoBeginDrag();
        Move(drag, start + new Vector2(100, 80));

        var expected = camera.ScreenToWorldPoint(new Vector3(start + new Vector2(100, 80), Draggable2D.pointerDepth)) with { Z = 0f };
        if (lockY) expected.Y = origin.Y;
        Assert.Equal(expected.X, drag.transform.position.X, 3);
        Assert.Equal(expected.Y, drag.transform.position.Y, 3);

        drag.DoEndDrag();
        w.h.StepSeconds(0.05f);
        var early = drag.transform.position;
        Assert.True(Vector3.Distance(early, origin) < Vector3.Distance(expected, origin) / 2, "an exponential ease-out covers most of the way at once");
        w.h.StepSeconds(0.3f);
        Assert.True(Vector3.Distance(origin, drag.transform.position) < 1e-4f);
    }

    [Fact]
    public void The_picked_view_sits_higher_than_the_grab_point_and_stays_picked_where_dropped_without_return()
    {
        bar.StoreItem(DogFood);
        var slot = bar.SlotArry[0];
        var drag = view.GetComponent<DragSource2D>()!;
        drag.returnOnCancelled = false;
        var from = ScreenOf(slot.sceneObject);
        w.h.PointerMove(from);
        w.h.Step();
        slot.OnBeginDrag(null!);
        var grab = view.transform.position - camera.ScreenToWorldPoint(new Vector3(from, Draggable2D.pointerDepth)) with { Z = 0f };
        var to = new Vector2(300, 400);
        Move(drag, to);
        var lifted = camera.ScreenToWorldPoint(new Vector3(to + new Vector2(0, DragSource2D.PickedLift), Draggable2D.pointerDepth)) + grab;
        Assert.Equal(lifted.X, view.transform.position.X, 3);
        Assert.Equal(lifted.Y, view.transform.position.Y, 3);

        var dropped = view.transform.position;
        slot.OnEndDrag(null!);
        w.h.Step(5);
        Assert.True(manager.IsPickedItem);
        Assert.Equal(dropped, view.transform.position);
        Assert.False(slot.Widget!.sceneObject.activeSelf);
    }
}
