using Daylocked.Tests.TestSupport;
using Diorama.Flow;

namespace Daylocked.Tests.core;

public sealed class GameFacadeDataFlowchartTests : IDisposable
{
    private readonly GameWorld w = new GameWorld().Start();

    public void Dispose() => w.Dispose();

    private Flowchart data => w.facade.DataFlowchart!;

    [Theory]
    [InlineData("Volume-0.5-f", "Volume", 0.5f)]
    [InlineData("Volume-0.5-f-extra", "Volume", 0.5f)]
    [InlineData("Volume--0.5-f", "Volume", 0.4f)]
    [InlineData("Volume-0.5-x", "Volume", 0.4f)]
    [InlineData("Volume-0.5-F", "Volume", 0.4f)]
    [InlineData("CurrScreen-2-i", "CurrScreen", 2)]
    [InlineData("IsTest-0-b", "IsTest", false)]
    [InlineData("IsTest-yes-b", "IsTest", true)]
    [InlineData("IsTest-true-b", "IsTest", true)]
    public void A_variable_set_string_assigns_one_typed_variable(string s, string name, object expected)
    {
        data.SetBooleanVariable("IsTest", true);
        w.facade.SetDataFCVar(s);

        object actual = expected switch
        {
            float => data.GetFloatVariable(name),
            int => data.GetIntegerVariable(name),
            _ => data.GetBooleanVariable(name),
        };
        Assert.Equal(expected, actual);
        Assert.Empty(w.h.log.errors);
    }

    [Fact]
    public void A_string_of_fewer_than_three_fields_is_an_error_and_changes_nothing()
    {
        w.facade.SetDataFCVar("Volume-0.5");

        Assert.Contains(w.h.log.errors, e => e.message == "传入的字符，解析后总长度小于3");
        Assert.Equal(0.4f, data.GetFloatVariable("Volume"));
    }

    [Theory]
    [InlineData("Volume-loud-f")]
    [InlineData("CurrScreen-2.5-i")]
    public void A_value_that_is_not_a_number_is_logged_and_changes_nothing(string s)
    {
        w.facade.SetDataFCVar(s);

        Assert.Single(w.h.log.errors);
        Assert.Equal(0.4f, data.GetFloatVariable("Volume"));
        Assert.Equal(1, data.GetIntegerVariable("CurrScreen"));
    }

    [Fact]
    public void A_block_is_started_by_name_and_a_missing_one_is_noted()
    {
        w.facade.BlockStartExecution("Volume_Changed");
        Assert.True(w.facade.FindDataFCBlock("Volume_Changed")!.isExecuting);

        w.facade.BlockStartExecution("NoSuchBlock");
        Assert.Contains(w.h.log.entries, e => e.message == "没找到Block" + "NoSuchBlock");
        Assert.Null(w.facade.FindDataFCBlock("NoSuchBlock"));
    }

    [Fact]
    public void Level_scripts_reach_the_bridge_by_operation_name_with_one_text()
    {
        w.facade.SendMessage("SetDataFCVar", "CurrScreenType-3-i");
        w.facade.SendMessage("SetDataFCVar", "IsTest-1-b");
        Assert.Equal(3, data.GetIntegerVariable("CurrScreenType"));
        Assert.True(data.GetBooleanVariable("IsTest"));
    }
}
