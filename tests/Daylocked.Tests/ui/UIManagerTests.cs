using Diorama;
using Diorama.Testing;

namespace Daylocked.Tests.ui;

public sealed class UIManagerTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("panel-resources-").FullName;
    private readonly List<string> calls = [];
    private GameHarness? world;

    public void Dispose()
    {
        world?.Dispose();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>Records its calls as "Kind.Operation"; follows the standard behaviour.</summary>
    public sealed class RecordingPanel : BasePanel
    {
        public List<string>? calls;

        public override void OnEnter()
        {
            calls?.Add(name + ".OnEnter");
            StandardEnter();
        }

        public override void OnPause() => calls?.Add(name + ".OnPause");

        public override void OnResume() => calls?.Add(name + ".OnResume");

        public override void OnExit()
        {
            calls?.Add(name + ".OnExit");
            StandardExit();
        }
    }

    private Game Start(string panelTypeJson = """{"infoList": [{"panelTypeString": "Top_Panel", "path": "UICanvas/Top_Panel"}]}""")
    {
        Directory.CreateDirectory(Path.Combine(root, "Jsons"));
        File.WriteAllText(Path.Combine(root, "Jsons", "UIPanelType.json"), panelTypeJson);
        world = new GameHarness(root, setup: ActiveGame.Use);
        return world.game;
    }

    private RecordingPanel Panel(Game game, UIPanelType type)
    {
        var obj = new SceneObject(game, type.ToString(), rectTransform: true);
        obj.AddComponent<CanvasGroup>();
        var panel = obj.AddComponent<RecordingPanel>();
        panel.calls = calls;
        return panel;
    }

    [Fact]
    public void Pushing_pauses_the_panel_below_and_popping_resumes_it()
    {
        var game = Start();
        Panel(game, UIPanelType.Home_Panel);
        Panel(game, UIPanelType.Level_Panel);

        UIManager.Instance.PushPanel(UIPanelType.Home_Panel);
        UIManager.Instance.PushPanel(UIPanelType.Level_Panel);
        UIManager.Instance.PopPanel();

        Assert.Equal(["Home_Panel.OnEnter", "Home_Panel.OnPause", "Level_Panel.OnEnter", "Level_Panel.OnExit", "Home_Panel.OnResume"], calls);
        Assert.Same(UIManager.Instance.FindPanel(UIPanelType.Home_Panel), UIManager.Instance.TopPanel);
    }

    [Fact]
    public void Popping_all_resumes_each_panel_that_comes_to_the_top_before_it_exits()
    {
        var game = Start();
        foreach (var type in new[] { UIPanelType.ItemInventoryTab_Panel, UIPanelType.AD_Panel, UIPanelType.Top_Panel }) Panel(game, type);
        foreach (var type in new[] { UIPanelType.ItemInventoryTab_Panel, UIPanelType.AD_Panel, UIPanelType.Top_Panel }) UIManager.Instance.PushPanel(type);
        calls.Clear();

        UIManager.Instance.PopAllPanel();
        UIManager.Instance.PopAllPanel();
        UIManager.Instance.PopPanel();

        Assert.Equal(["Top_Panel.OnExit", "AD_Panel.OnResume", "AD_Panel.OnExit", "ItemInventoryTab_Panel.OnResume", "ItemInventoryTab_Panel.OnExit"], calls);
        Assert.Null(UIManager.Instance.TopPanel);
    }

    [Fact]
    public void A_panel_pushed_twice_is_entered_twice_and_stays_until_popped_twice()
    {
        var game = Start();
        var top = Panel(game, UIPanelType.Top_Panel);

        UIManager.Instance.PushPanel(UIPanelType.Top_Panel);
        UIManager.Instance.PushPanel(UIPanelType.Top_Panel);
        UIManager.Instance.PopPanel();

        Assert.Equal(["Top_Panel.OnEnter", "Top_Panel.OnPause", "Top_Panel.OnEnter", "Top_Panel.OnExit", "Top_Panel.OnResume"], calls);
        Assert.Same(top, UIManager.Instance.TopPanel);
    }

    [Fact]
    public void A_panel_is_found_by_its_object_name_once_and_cached()
    {
        var game = Start();
        var top = Panel(game, UIPanelType.Top_Panel);

        Assert.Null(UIManager.Instance.FindPanel(UIPanelType.Top_Panel));
        Assert.Same(top, UIManager.Instance.GetPanel(UIPanelType.Top_Panel));
        top.sceneObject.name = "Renamed";

        Assert.Same(top, UIManager.Instance.GetPanel(UIPanelType.Top_Panel));
        Assert.Same(top, UIManager.Instance.FindPanel(UIPanelType.Top_Panel));
    }

    [Fact]
    public void A_panel_entered_before_it_started_still_finds_its_group_and_shows()
    {
        var game = Start();
        var top = Panel(game, UIPanelType.Top_Panel);
        var group = top.GetComponent<CanvasGroup>()!;
        group.alpha = 0f;
        group.blocksRaycasts = false;

        UIManager.Instance.PushPanel(UIPanelType.Top_Panel);

        Assert.Same(group, top.canvasGroup);
        Assert.Equal(1f, group.alpha);
        Assert.True(group.blocksRaycasts);
        UIManager.Instance.PopPanel();
        Assert.Equal(0f, group.alpha);
        Assert.False(group.blocksRaycasts);
    }

    [Fact]
    public void A_missing_panel_object_is_an_error_and_nothing_is_pushed()
    {
        Start();
        UIManager.Instance.PushPanel(UIPanelType.JieSuan_Panel);

        Assert.Contains(world!.log.errors, e => e.message.Contains("\"JieSuan_Panel\"", StringComparison.Ordinal));
        Assert.Null(UIManager.Instance.TopPanel);
    }

    [Fact]
    public void The_panel_type_json_gives_each_kind_its_path_and_rejects_unknown_or_repeated_kinds()
    {
        Start("""
            {"infoList": [
              {"panelTypeString": "Top_Panel", "path": "A"},
              {"panelTypeString": "top_panel", "path": "B"},
              {"panelTypeString": "5", "path": "C"},
              {"panelTypeString": "Top_Panel", "path": "D"},
              {"panelTypeString": "Home_Panel", "path": "E"}
            ]}
            """);

        var paths = UIManager.Instance.PanelPaths;
        Assert.Equal(2, paths.Count);
        Assert.Equal("A", paths[UIPanelType.Top_Panel]);
        Assert.Equal("E", paths[UIPanelType.Home_Panel]);
        Assert.Equal(3, world!.log.errors.Count);
    }

    [Fact]
    public void The_shipped_panel_type_json_names_every_kind_once()
    {
        using var shipped = new GameHarness(Path.Combine(AppContext.BaseDirectory, "Resources"), setup: ActiveGame.Use);
        Assert.Equal(Enum.GetValues<UIPanelType>().Length, UIManager.Instance.PanelPaths.Count);
        Assert.Empty(shipped.log.errors);
    }
}
