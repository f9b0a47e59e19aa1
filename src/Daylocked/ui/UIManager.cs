using System.Text.Json;
using Diorama;

/// <summary>
/// The panel stack. Pushing a panel pauses the one below and enters the new one; popping exits the top panel
/// and resumes the one below. Panels live in the scene from the start and are found once by their object's
/// name (the <see cref="UIPanelType"/> enumerator's name); the manager caches them but does not own them. One
/// manager per run of a game, made on first use.
/// </summary>
public sealed class UIManager
{
    public const string PanelTypeResource = "Jsons/UIPanelType";

    private static UIManager? s_instance;

    private readonly Game game;
    private Transform? canvasTransform;
    private Transform? dataPersistence_Empty;
    private Dictionary<UIPanelType, string> panelPathDict = [];
    private readonly Dictionary<UIPanelType, BasePanel> panelDict = [];
    private readonly Stack<BasePanel> panelStack = new();

    private UIManager(Game game)
    {
        this.game = game;
        ParseUIPanelTypeJson();
    }

    /// <summary>The manager of the active game, made (reading the panel-type JSON) on first use.</summary>
    public static UIManager Instance
    {
        get
        {
            var game = ActiveGame.current ?? throw new InvalidOperationException("no game is running for the panel stack");
            if (s_instance is null || s_instance.game != game) s_instance = new UIManager(game);
            return s_instance;
        }
    }

    public Transform? CanvasTransform => canvasTransform is { isDestroyed: false } ? canvasTransform : canvasTransform = game.Find("UICanvas")?.transform;

    public Transform? DataPersistence_Empty =>
        dataPersistence_Empty is { isDestroyed: false } ? dataPersistence_Empty : dataPersistence_Empty = game.Find("DataPersistence_Empty")?.transform;

    /// <summary>The template path of each panel kind, as the panel-type JSON gives it.</summary>
    public IReadOnlyDictionary<UIPanelType, string> PanelPaths => panelPathDict;

    /// <summary>The shown panels, bottom first.</summary>
    public IReadOnlyList<BasePanel> StackFromBottom
    {
        get
        {
            var panels = new List<BasePanel>(panelStack);
            panels.Reverse();
            return panels;
        }
    }

    /// <summary>The panel on top, or null when none is shown.</summary>
    public BasePanel? TopPanel => panelStack.Count > 0 ? panelStack.Peek() : null;

    /// <summary>Pauses the top panel, enters <paramref name="panelType"/>'s panel and puts it on top (a second time if it is there already).</summary>
    public void PushPanel(UIPanelType panelType)
    {
        var panel = GetPanel(panelType);
        if (panel is null) return;
        if (panelStack.Count > 0) panelStack.Peek().OnPause();
        panel.OnEnter();
        panelStack.Push(panel);
    }

    /// <summary>Exits and removes the top panel, then resumes the new top; nothing on an empty stack.</summary>
    public void PopPanel()
    {
        if (panelStack.Count <= 0) return;
        panelStack.Pop().OnExit();
        if (panelStack.Count > 0) panelStack.Peek().OnResume();
    }

    /// <summary>Pops until the stack is empty: each panel that comes to the top on the way is resumed, then exited.</summary>
    public void PopAllPanel()
    {
        while (panelStack.Count > 0) PopPanel();
    }

    /// <summary>
    /// The panel of that kind: from the cache, else the <see cref="BasePanel"/> on the active object named like
    /// the kind, then cached. Null, with an error, when the scene has no such panel.
    /// </summary>
    public BasePanel? GetPanel(UIPanelType panelType)
    {
        var panel = panelDict.TryGet(panelType);
        if (panel is { isDestroyed: false }) return panel;
        string name = panelType.ToString();
        panel = game.Find(name)?.GetComponent<BasePanel>();
        if (panel is null)
        {
            game.log.Error($"no active panel object \"{name}\" with a panel script in the scene");
            return null;
        }
        panelDict[panelType] = panel;
        return panel;
    }

    /// <summary>The cached panel of that kind; null for a kind never asked for through <see cref="GetPanel"/> or a push.</summary>
    public BasePanel? FindPanel(UIPanelType ty)
    {
        return panelDict.TryGet(ty);
    }

    /// <summary>
    /// Fills the path of each panel kind from "Jsons/UIPanelType". A row naming no kind, or a kind again, is
    /// logged and left out; a text that cannot be read leaves the map empty.
    /// </summary>
    public void ParseUIPanelTypeJson()
    {
        panelPathDict = [];
        string? text = game.resources.Load<TextAsset>(PanelTypeResource)?.text;
        if (text is null) return;
        UIPanelTypeJson? json;
        try
        {
            json = JsonSerializer.Deserialize<UIPanelTypeJson>(text, new JsonSerializerOptions { IncludeFields = true });
        }
        catch (JsonException e)
        {
            game.log.Error($"{PanelTypeResource} cannot be read: {e.Message}");
            return;
        }
        foreach (var info in json?.infoList ?? [])
        {
            if (info is null || !Enum.TryParse(info.panelTypeString, ignoreCase: false, out info.panelType)
                || !Enum.IsDefined(info.panelType) || info.panelType.ToString() != info.panelTypeString)
            {
                game.log.Error($"{PanelTypeResource}: \"{info?.panelTypeString}\" is not a panel kind; row left out");
                continue;
            }
            if (!panelPathDict.TryAdd(info.panelType, info.path))
                game.log.Error($"{PanelTypeResource}: {info.panelTypeString} appears twice; the first row is kept");
        }
    }
}
