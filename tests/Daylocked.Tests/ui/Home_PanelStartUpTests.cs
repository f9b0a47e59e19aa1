using Daylocked.Tests.TestSupport;

namespace Daylocked.Tests.ui;

public sealed class Home_PanelStartUpTests
{
    [Fact]
    public void The_start_up_entry_of_the_home_panel_removes_no_day()
    {
        // The first day is current before any is chosen, so a clean-up at start-up would take the placed Day1.
        using var w = new GameWorld().StartTestDay("Day1");

        Assert.NotNull(w.game.Find("Day1"));
        Assert.False(w.Panel<Home_Panel>(UIPanelType.Home_Panel).firestPush);
    }
}
