using Diorama.Flow;
using Diorama;
using Diorama.Testing;

namespace Daylocked.Tests.TestSupport;

/// <summary>
/// A headless game on the shipped resources (copied beside the tests) with a fresh data folder, made the
/// active game; <see cref="Start"/> opens the game scene and runs its first frame. The SDK's process-wide state
/// starts afresh with recording fakes as the native classes (<see cref="sdk"/>), which the scene's ad facade binds.
/// </summary>
public sealed class GameWorld : IDisposable
{
    public static readonly string shippedResources = Path.Combine(AppContext.BaseDirectory, "Resources");

    public GameWorld(string? resourceRoot = null, string? dataDirectory = null, SystemLanguage language = SystemLanguage.English)
    {
        sdk = new SdkProcess();
        h = new GameHarness(resourceRoot ?? shippedResources, dataDirectory, language, setup: ActiveGame.Use);
    }

    public SdkProcess sdk { get; }
    public GameHarness h { get; }
    public Game game => h.game;
    public string dataDirectory => h.dataDirectory;
    public string progressFile => Path.Combine(h.dataDirectory, LevelSystem.ProgressFileName);

    public GameFacade facade => GameFacade.Instance;
    public LevelSystem levels => facade.LevelSystem;

    /// <summary>Opens the game scene and runs one frame, so the facade's start-up has run.</summary>
    public GameWorld Start()
    {
        Assert.True(h.LoadScene(TestDay.GameScene) is not null, string.Join("\n", h.log.errors));
        h.Step();
        return this;
    }

    /// <summary>Opens the game scene in test mode with the day placed, and runs one frame.</summary>
    public GameWorld StartTestDay(string day)
    {
        Assert.True(TestDay.Start(game, day), string.Join("\n", h.log.errors));
        h.Step();
        return this;
    }

    /// <summary>Ends this game and starts a new one on the same data folder, as a player restarting would.</summary>
    public GameWorld Restart()
    {
        h.Restart();
        return this;
    }

    /// <summary>The panel stack, bottom first, by kind name.</summary>
    public string[] Stack()
    {
        var panels = UIManager.Instance.StackFromBottom;
        var names = new string[panels.Count];
        for (int i = 0; i < names.Length; i++) names[i] = panels[i].GetType().Name;
        return names;
    }

    public T Panel<T>(UIPanelType type) where T : BasePanel => (T)UIManager.Instance.GetPanel(type)!;

    /// <summary>Runs one block of these commands, on a fresh flowchart object, for three frames.</summary>
    public void RunBlock(string blockName, params Command[] commands)
    {
        var room = new SceneObject(game, "Room");
        room.SetActive(false);
        var flowchart = room.AddComponent<Flowchart>();
        var block = new Block { name = blockName };
        block.commands.AddRange(commands);
        flowchart.blocks.Add(block);
        room.SetActive(true);
        Assert.True(flowchart.ExecuteBlock(blockName));
        h.Step(3);
    }

    /// <summary>Taps the middle of the interface element at <paramref name="path"/>, as the player would.</summary>
    public void TapOn(string path)
    {
        var element = game.Find(path) ?? throw new InvalidOperationException(path + " is not in the scene");
        var camera = game.Find("Main Camera")!.GetComponent<Camera>()!;
        var screen = camera.WorldToScreenPoint(element.transform.position);
        h.Tap(new System.Numerics.Vector2(screen.X, screen.Y));
    }

    /// <summary>Log lines of the given text, by prefix.</summary>
    public int LinesStartingWith(string prefix)
    {
        int count = 0;
        foreach (var e in h.log.entries)
            if (e.message.StartsWith(prefix, StringComparison.Ordinal)) count++;
        return count;
    }

    public void Dispose()
    {
        h.Dispose();
        sdk.Dispose();
    }
}
