using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.minigames;

public sealed class Level16MgrTests : IDisposable
{
    private readonly GameWorld w = new GameWorld().StartTestDay("Day1");
    private readonly Level16Mgr mgr;
    private readonly SceneObject kd;

    public Level16MgrTests()
    {
        var host = new SceneObject(w.game, "Level16Mgr", rectTransform: true);
        kd = new SceneObject(w.game, "Kd_Bt", rectTransform: true);
        var button = kd.AddComponent<Button>();
        kd.SetActive(false);
        mgr = host.AddComponent<Level16Mgr>();
        mgr.Kd_Bt = button;
        w.h.Step(2);
    }

    public void Dispose() => w.Dispose();

    // The shipped menu has no hint button; one placed where the manager looks is bound as well.
    [Fact]
    public void A_hint_button_on_the_menu_hides_the_hidden_button_too()
    {
        var hint = new SceneObject(w.game, "ChaKanTiShi_Bt", rectTransform: true);
        hint.transform.SetParent(w.game.Find("UICanvas/CaiDan_Panel/Frame")!.transform, false);
        var button = hint.AddComponent<Button>();
        var second = new SceneObject(w.game, "Level16Mgr2", rectTransform: true).AddComponent<Level16Mgr>();
        second.Kd_Bt = kd.GetComponent<Button>();
        w.h.Step(2);
        Assert.Same(button, second.chaKanTiShi_Bt);

        second.canDan_Bt!.onClick.Invoke();
        Assert.True(kd.activeSelf);
        button.onClick.Invoke();
        Assert.False(kd.activeSelf);
    }

    private int storedOnes() => ItemInventoryTab.Instance.SlotArry.Count(s => s.Widget is { Item.ID: 1 });

    [Fact]
    public void It_finds_the_shared_buttons_on_the_menu_and_the_top_bar()
    {
        Assert.NotNull(mgr.canDanPanel);
        Assert.NotNull(mgr.canDan_Bt);
        Assert.NotNull(mgr.canDan_ReBt);
        Assert.Null(mgr.chaKanTiShi_Bt);
        Assert.Empty(w.h.log.errors);
    }

    [Fact]
    public void Opening_the_menu_from_the_top_bar_shows_the_hidden_button_and_its_close_button_hides_it_again()
    {
        w.TapOn("UICanvas/Top_Panel/Bar/Menu_Bt");
        Assert.True(kd.activeSelf);

        w.TapOn("UICanvas/CaiDan_Panel/Frame/Close_Bt");
        Assert.False(kd.activeSelf);
    }

    [Fact]
    public void Pressing_the_hidden_button_stores_item_1_once_and_the_menu_no_longer_shows_it()
    {
        mgr.canDan_Bt!.onClick.Invoke();
        mgr.Kd_Bt!.onClick.Invoke();
        mgr.Kd_Bt.onClick.Invoke();

        Assert.False(kd.activeSelf);
        Assert.Equal(1, storedOnes());
        mgr.canDan_Bt.onClick.Invoke();
        Assert.False(kd.activeSelf);
    }

    [Fact]
    public void Once_destroyed_the_shared_buttons_no_longer_touch_the_day()
    {
        var menu = mgr.canDan_Bt!;
        w.game.Destroy(mgr.sceneObject);
        w.h.Step();

        menu.onClick.Invoke();
        Assert.False(kd.activeSelf);
    }
}
