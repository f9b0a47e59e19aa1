using Daylocked.Tests.TestSupport;
using Diorama.Flow;

namespace Daylocked.Tests.commands;

public sealed class PanelCommandTests : IDisposable
{
    private readonly GameWorld w = new GameWorld().Start();

    public void Dispose() => w.Dispose();

    private void Run(params Command[] commands) => w.RunBlock("Go", commands);

    [Fact]
    public void Push_then_pop_goes_on_each_time()
    {
        var ui = UIManager.Instance;
        var depth = ui.StackFromBottom.Count;
        var mark = new MarkCommand();
        Run(new PushPanelByFlowchart { PanelName = nameof(UIPanelType.CaiDan_Panel) }, mark);
        Assert.Equal(1, mark.hits);
        Assert.Equal(depth + 1, ui.StackFromBottom.Count);

        var after = new MarkCommand();
        Run(new PopPanelByFlowchart(), after);
        Assert.Equal(1, after.hits);
        Assert.Equal(depth, ui.StackFromBottom.Count);
    }

    [Fact]
    public void Pop_all_on_an_empty_stack_goes_on()
    {
        UIManager.Instance.PopAllPanel();
        var mark = new MarkCommand();
        Run(new PopPanelByFlowchart { IsPopAll = true }, mark);
        Assert.Equal(1, mark.hits);
        Assert.Empty(UIManager.Instance.StackFromBottom);
    }

    [Theory]
    [InlineData("NoSuch_Panel")]
    [InlineData("caidan_panel")]
    [InlineData("2")]
    public void An_unknown_panel_name_holds_the_block_and_leaves_the_stack(string name)
    {
        var depth = UIManager.Instance.StackFromBottom.Count;
        var mark = new MarkCommand();
        Run(new PushPanelByFlowchart { PanelName = name }, mark);
        Assert.Equal(0, mark.hits);
        Assert.Equal(depth, UIManager.Instance.StackFromBottom.Count);
    }
}
