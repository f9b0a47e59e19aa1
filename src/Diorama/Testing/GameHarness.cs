using System.Numerics;

namespace Diorama.Testing;

/// <summary>
/// A game on the headless backend for tests and tools: a resource root, a data folder (a fresh temporary one
/// unless given), a language and a screen size; frames stepped with a fixed 1/60 s; pointer and keys driven at
/// screen points (pixels, origin bottom-left); every log line captured.
/// </summary>
public sealed class GameHarness : IDisposable
{
    private readonly bool _ownsDataDirectory;
    private readonly SystemLanguage _language;
    private readonly int _width;
    private readonly int _height;
    private readonly Action<Game>? _setup;

    public GameHarness(string resourceRoot, string? dataDirectory = null, SystemLanguage language = SystemLanguage.English,
        int width = 720, int height = 1280, Action<Game>? setup = null)
    {
        this.resourceRoot = resourceRoot;
        _ownsDataDirectory = dataDirectory is null;
        this.dataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "daylocked-test-" + Guid.NewGuid().ToString("N"));
        _language = language;
        _width = width;
        _height = height;
        _setup = setup;
        (game, backend, log) = Boot();
    }

    public string resourceRoot { get; }
    public string dataDirectory { get; }
    public Game game { get; private set; }
    public HeadlessBackend backend { get; private set; }
    public LogCapture log { get; private set; }

    /// <summary>Ends this game and starts a new one on the same data folder, as a player restarting would.</summary>
    public void Restart()
    {
        game.Dispose();
        (game, backend, log) = Boot();
    }

    public Scene? LoadScene(string path) => game.LoadSceneNow(path);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) game.Step();
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / backend.frameStep - 1e-6);
        Step(Math.Max(frames, 1));
    }

    public void PointerDown(Vector2 screen) => backend.Queue(new InputEvent(InputEventKind.PointerDown, screen));
    public void PointerMove(Vector2 screen) => backend.Queue(new InputEvent(InputEventKind.PointerMove, screen));
    public void PointerUp(Vector2 screen) => backend.Queue(new InputEvent(InputEventKind.PointerUp, screen));

    /// <summary>Presses and releases at a screen point over two frames.</summary>
    public void Tap(Vector2 screen)
    {
        PointerMove(screen);
        PointerDown(screen);
        Step();
        PointerUp(screen);
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over the given frames, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerMove(from);
        PointerDown(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        PointerUp(to);
        Step();
    }

    public void Key(KeyCode key)
    {
        backend.Queue(new InputEvent(InputEventKind.KeyDown, default, key));
        Step();
        backend.Queue(new InputEvent(InputEventKind.KeyUp, default, key));
        Step();
    }

    public void Dispose()
    {
        game.Dispose();
        if (_ownsDataDirectory && Directory.Exists(dataDirectory))
        {
            try { Directory.Delete(dataDirectory, recursive: true); }
            catch (IOException) { }
        }
    }

    private (Game, HeadlessBackend, LogCapture) Boot()
    {
        var headless = new HeadlessBackend(_width, _height);
        var capture = new LogCapture();
        var started = new Game(new GameOptions
        {
            resourceRoot = resourceRoot,
            dataDirectory = dataDirectory,
            language = _language,
            backend = headless,
            logToConsole = false,
            logSinks = [capture],
        });
        _setup?.Invoke(started);
        return (started, headless, capture);
    }
}
