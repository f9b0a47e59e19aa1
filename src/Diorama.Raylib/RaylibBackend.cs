using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Diorama.Raylib;

/// <summary>
/// The desktop backend: one window through Raylib-cs, a stopwatch clock with frames paced to the target rate,
/// the mouse as the one pointer and Escape as the back key, the frame's <see cref="DrawList"/> drawn as textured
/// quads, texts rasterised with SkiaSharp from the OS's fonts, and screenshots. The game's picture has the size
/// asked for (or a portrait 9:16 fitting the monitor); a window too large for the monitor shows it scaled down,
/// and pointer positions are mapped back to the picture's pixels. One window per process at a time.
/// </summary>
public sealed partial class RaylibBackend : IBackend, IAudioDevice
{
    private readonly RaylibAudioDevice _audio;
    private readonly RaylibWindowOptions _options;
    private readonly long _startTicks = Stopwatch.GetTimestamp();
    private readonly List<RaylibTexture> _loaded = [];
    private readonly SkiaTextRasterizer _text;
    private readonly RenderTexture2D _target;
    private readonly bool _offscreen;
    private double _nextFrame;
    private bool _disposed;
    private Game? _game;

    /// <summary>Opens the window. Throws when no window can be opened (no display).</summary>
    public RaylibBackend(RaylibWindowOptions? options = null)
    {
        _options = options ?? new RaylibWindowOptions();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = _options.hidden ? ConfigFlags.HiddenWindow : 0;
        RL.SetConfigFlags(flags);
        var first = _options.size ?? (360, 640);
        RL.InitWindow(first.width, first.height, _options.title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is there a display?)");
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(0);

        int monitor = RL.GetCurrentMonitor();
        int monitorWidth = RL.GetMonitorWidth(monitor), monitorHeight = RL.GetMonitorHeight(monitor);
        (screenWidth, screenHeight) = _options.size ?? WindowFit.PortraitFor(monitorWidth > 0 ? monitorWidth : 1280, monitorHeight > 0 ? monitorHeight : 1024);
        (windowWidth, windowHeight) = WindowFit.WindowFor((screenWidth, screenHeight), monitorWidth, monitorHeight);
        if (windowWidth != first.width || windowHeight != first.height) RL.SetWindowSize(windowWidth, windowHeight);
        if (monitorWidth > 0 && monitorHeight > 0)
            RL.SetWindowPosition(Math.Max(0, (monitorWidth - windowWidth) / 2), Math.Max(0, (monitorHeight - windowHeight) / 2));

        _offscreen = _options.keepFrames || windowWidth != screenWidth || windowHeight != screenHeight;
        if (_offscreen)
        {
            _target = RL.LoadRenderTexture(screenWidth, screenHeight);
            RL.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        _text = new SkiaTextRasterizer(this);
        _audio = new RaylibAudioDevice(_options.audio);
    }

    /// <summary>False when the machine has no sound device; the game then runs silent.</summary>
    public bool isAvailable => _audio.isAvailable;

    public int Play(AudioClip clip, float volume, bool loop) => _audio.Play(clip, volume, loop);
    public void Stop(int voice) => _audio.Stop(voice);
    public bool IsPlaying(int voice) => _audio.IsPlaying(voice);
    public void SetVolume(int voice, float volume) => _audio.SetVolume(voice, volume);

    public double now => Stopwatch.GetElapsedTime(_startTicks).TotalSeconds;

    public int screenWidth { get; }
    public int screenHeight { get; }

    /// <summary>The window's size on the desktop; smaller than the picture when the picture does not fit.</summary>
    public int windowWidth { get; }
    public int windowHeight { get; }

    public bool closeRequested => !_disposed && RL.WindowShouldClose();

    /// <summary>How many texts were rasterised so far; a steady frame adds none.</summary>
    public int textsRasterized => _text.rasterizedCount;

    /// <summary>How many characters no installed font could show.</summary>
    public int missingGlyphs => _text.missingGlyphCount;

    public void Attach(Game game)
    {
        _game = game;
        _audio.log = game.log;
        _text.SetLanguage(game.app.systemLanguage);
        DrawingSystem.Of(game).textRasterizer = _text;
    }

    public void WaitForNextFrame(int targetFrameRate)
    {
        if (!_options.paceFrames || targetFrameRate <= 0) return;
        double period = 1.0 / targetFrameRate;
        double t = now;
        if (_nextFrame <= 0 || t - _nextFrame > period) _nextFrame = t;
        while (true)
        {
            double left = _nextFrame - now;
            if (left <= 0) break;
            if (left > 0.002) Thread.Sleep(1);
            else Thread.SpinWait(50);
        }
        _nextFrame += period;
    }

    public void OpenUrl(Uri address) => UrlOpener.Open(address, _game?.log);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _text.Dispose();
        _audio.Dispose();
        foreach (var t in _loaded)
            if (!t.failed) RL.UnloadTexture(t.texture);
        _loaded.Clear();
        if (_offscreen) RL.UnloadRenderTexture(_target);
        RL.CloseWindow();
    }
}
