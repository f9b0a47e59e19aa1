using System.Text.Json;
using Diorama;
using Quomo;

namespace Daylocked.Tests.framework;

// Row and manager types of the tests; each test class gets managers of its own because managers are singletons.
public sealed class NumberRow : ITabItemWith1Key<int>
{
    public int Id;
    public string Name = "";
    public int GetKey1() => Id;
}

public sealed class NamedRow : ITabItemWith1Key<string>
{
    public string Key = null!;
    public int Value;
    public string GetKey1() => Key;
}

public sealed class PairRow : ITabItemWith2Key<int, string>
{
    public int Group;
    public string Slot = "";
    public int Value;
    public int GetKey1() => Group;
    public string GetKey2() => Slot;
}

public sealed class NumberTable : CCfg1KeyMgrTemplate<NumberTable, int, NumberRow>;

public sealed class NamedTable : CCfg1KeyMgrTemplate<NamedTable, string, NamedRow>;

public sealed class NumberGroups : CCfg1GroupMgrTemplate<NumberGroups, int, NumberRow>;

public sealed class PairTable : CCfg2KeyMgrTemplate<PairTable, int, string, PairRow>;

public sealed class NumberList : CCfgListMgrTemplate<NumberList, NumberRow>;

public sealed class ConfigTableTests : IDisposable
{
    private readonly Log engineLog = new();
    private readonly LogCapture capture = new();
    private readonly Log.AmbientScope ambient;

    // The tables log through the engine's ambient log of this thread, which each test points at its own capture.
    public ConfigTableTests()
    {
        engineLog.AddSink(capture);
        ambient = engineLog.MakeAmbient();
    }

    public void Dispose()
    {
        ambient.Dispose();
        engineLog.Dispose();
    }

    private List<string> log => capture.errors.Select(e => e.message).ToList();

    private const string Unordered = """[{"Id":3,"Name":"c"},{"Id":1,"Name":"a"},{"Id":2,"Name":"b"}]""";

    [Fact]
    public void A_one_key_table_orders_by_key_and_a_list_keeps_file_order()
    {
        var table = new NumberTable();
        var list = new NumberList();

        Assert.True(table.Init(Unordered));
        Assert.True(list.Init(Unordered));

        Assert.Equal([1, 2, 3], table.ItemTable.Keys);
        Assert.Equal(["c", "a", "b"], list.ItemTable.Select(r => r.Name));
        Assert.Equal("a", list[1].Name);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[3]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[-1]);
        Assert.Empty(log);
    }

    [Fact]
    public void A_repeated_key_keeps_the_first_row_and_logs_the_line_unfilled_once()
    {
        var table = new NumberTable();

        Assert.True(table.Init("""[{"Id":5,"Name":"first"},{"Id":5,"Name":"second"},{"Id":6,"Name":"other"}]"""));

        Assert.Equal("first", table.GetConfig(5)!.Name);
        Assert.Equal("first", table[5]!.Name);
        Assert.Equal(2, table.ItemTable.Count);
        Assert.Equal(["[ERROR] Failed to init TabManager:{0}, multi key:{1}, line:{2}"], log);
    }

    [Fact]
    public void Absent_keys_answer_false_and_null()
    {
        var table = new NumberTable();
        var groups = new NumberGroups();
        var pairs = new PairTable();
        table.Init(Unordered);
        groups.Init(Unordered);
        pairs.Init("""[{"Group":1,"Slot":"a","Value":1}]""");

        Assert.False(table.Has(9));
        Assert.Null(table.GetConfig(9));
        Assert.Null(table[9]);
        Assert.Null(groups.GetGroup(9));
        Assert.Null(groups[9]);
        Assert.False(pairs.Has(1, "b"));
        Assert.False(pairs.Has(2, "a"));
        Assert.Null(pairs.GetConfig(1, "b"));
        Assert.Null(pairs.GetConfig(2, "a"));
        Assert.Null(pairs.GetGroup(2));
        Assert.Null(pairs[2]);
        Assert.Equal(1, pairs[1, "a"]!.Value);
    }

    [Fact]
    public void A_group_table_keeps_every_row_of_a_key_in_file_order()
    {
        var groups = new NumberGroups();

        Assert.True(groups.Init("""[{"Id":2,"Name":"x"},{"Id":1,"Name":"y"},{"Id":2,"Name":"z"}]"""));

        Assert.Equal([1, 2], groups.ItemTable.Keys);
        Assert.Equal(["x", "z"], groups.GetGroup(2)!.Select(r => r.Name));
        Assert.Same(groups.GetGroup(1), groups[1]);
        Assert.Empty(log);
    }

    [Fact]
    public void A_repeated_pair_on_the_fourth_row_stops_loading_and_a_second_init_is_refused()
    {
        var pairs = new PairTable();
        const string text = """
            [{"Group":2,"Slot":"b","Value":1},{"Group":1,"Slot":"a","Value":2},{"Group":2,"Slot":"a","Value":3},
             {"Group":2,"Slot":"b","Value":4},{"Group":3,"Slot":"a","Value":5}]
            """;

        Assert.False(pairs.Init(text));

        Assert.Equal([1, 2], pairs.ItemTable.Keys);
        Assert.Equal(["a", "b"], pairs.GetGroup(2)!.Keys);
        Assert.Equal(1, pairs.GetConfig(2, "b")!.Value);
        Assert.True(pairs.Has(2, "a"));
        Assert.False(pairs.Has(3, "a"));
        Assert.Equal(["[ERROR] Failed to init TabManager:{0}, multi key1:{1}, key2:{2}, line:{2}"], log);

        Assert.False(pairs.Init(text));
        Assert.Equal("[ERROR] Failed to init TabManager:{0}, already inited", log[^1]);
    }

    [Fact]
    public void Init_of_null_twice_logs_twice_and_leaves_every_table_empty()
    {
        var table = new NumberTable();

        Assert.False(table.Init(null));
        Assert.False(table.Init(null));

        Assert.Empty(table.ItemTable);
        Assert.Equal(["[ERROR] Failed to init TabManager:{0}, text is null", "[ERROR] Failed to init TabManager:{0}, text is null"], log);
        Assert.False(new NumberGroups().Init(null));
        Assert.False(new PairTable().Init(null));
        Assert.False(new NumberList().Init(null));
        Assert.Equal(5, log.Count);
    }

    [Fact]
    public void A_loaded_table_refuses_to_reload_and_an_empty_one_loads_again()
    {
        var table = new NumberTable();
        var list = new NumberList();

        Assert.True(table.Init("[]"));
        Assert.True(table.Init(Unordered));
        Assert.False(table.Init("""[{"Id":7}]"""));
        Assert.True(list.Init(Unordered));
        Assert.False(list.Init(Unordered));

        Assert.Equal(3, table.ItemTable.Count);
        Assert.False(table.Has(7));
        Assert.Equal(3, list.ItemTable.Count);
        Assert.Equal(["[ERROR] Failed to init TabManager:{0}, already inited", "[ERROR] Failed to init TabManager:{0}, already inited"], log);
    }

    [Theory]
    [InlineData("{\"Id\":1}")]
    [InlineData("[{\"Id\":\"one\"}]")]
    [InlineData("[{\"Id\":1},")]
    [InlineData("null")]
    [InlineData("[null]")]
    [InlineData("not json")]
    public void Text_that_is_not_an_array_of_rows_throws_and_leaves_the_table_empty(string text)
    {
        var table = new NumberTable();

        Assert.ThrowsAny<JsonException>(() => table.Init(text));

        Assert.Empty(table.ItemTable);
        Assert.True(table.Init(Unordered));
    }

    [Fact]
    public void Text_keys_order_and_match_ordinally()
    {
        var table = new NamedTable();

        Assert.True(table.Init("""[{"Key":"b","Value":1},{"Key":"B","Value":2},{"Key":"a","Value":3},{"Key":"ä","Value":4}]"""));

        Assert.Equal(["B", "a", "b", "ä"], table.ItemTable.Keys);
        Assert.Equal(2, table.GetConfig("B")!.Value);
        Assert.False(table.Has("A"));
    }

    [Fact]
    public void A_row_without_its_key_is_logged_and_left_out()
    {
        var table = new NamedTable();

        Assert.True(table.Init("""[{"Value":1},{"Key":"default","Value":2}]"""));

        Assert.Equal(["default"], table.ItemTable.Keys);
        Assert.Single(log);
        Assert.Contains("key is null", log[0]);
    }

    [Fact]
    public void A_table_loads_from_a_text_asset_of_the_resource_store()
    {
        var root = Directory.CreateTempSubdirectory("tables-");
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "Configs"));
            File.WriteAllText(Path.Combine(root.FullName, "Configs", "Numbers.json"), Unordered);
            using var harness = new Diorama.Testing.GameHarness(root.FullName);
            var table = new NumberTable();

            Assert.True(table.Init(harness.game.resources.Load<TextAsset>("configs/numbers")?.text));
            Assert.False(new NumberTable().Init(harness.game.resources.Load<TextAsset>("Configs/Missing")?.text));

            Assert.Equal("b", table.GetConfig(2)!.Name);
            Assert.Contains("[ERROR] Failed to init TabManager:{0}, text is null", log);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void Each_manager_is_reached_as_one_singleton()
    {
        Assert.Same(NamedTable.SP, NamedTable.SP);
        Assert.IsType<NamedTable>(NamedTable.SP);
    }
}
