using Diorama;
using Diorama.Flow;
using Diorama.Raylib;

namespace Daylocked.Desktop;

/// <summary>Wires backend, game and start scene from the command line and runs the loop.</summary>
public static class DesktopRunner
{
    public const string startScene = "Scenes/Launch";

    /// <summary>The channel the simulated host reports when --channel is not given: no store's, so the "default" row serves.</summary>
    public const string defaultChannel = "desktop";

    /// <summary>Runs the game; returns the process exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        if (options.checkContent)
        {
            // Documents name the game's components too: make its types known before anything of it has run.
            TypeRegistry.Register(typeof(GameSettings).Assembly);
            return ContentCheck.Run(Path.Combine(AppContext.BaseDirectory, "Resources"), Console.Out);
        }

        InputScript? script = null;
        if (options.script is not null)
        {
            if (!File.Exists(options.script))
            {
                Console.Error.WriteLine($"Daylocked: --script: {options.script} does not exist");
                return 2;
            }
            script = InputScript.Parse(File.ReadAllText(options.script), out var scriptErrors);
            if (scriptErrors.Count > 0)
            {
                foreach (var line in scriptErrors) Console.Error.WriteLine($"Daylocked: {options.script}: {line}");
                return 2;
            }
        }

        IBackend backend;
        RaylibBackend? window = null;
        if (options.headless)
        {
            if (options.screenshot is not null) Console.WriteLine("--screenshot: nothing is drawn with --headless; no screenshot will be written");
            var (width, height) = options.size ?? (720, 1280);
            backend = new HeadlessBackend(width, height);
        }
        else
        {
            if (!HasDisplay())
            {
                Console.Error.WriteLine("Daylocked: no display to open the window on (DISPLAY is not set); run under a display or with --headless");
                return 1;
            }
            try
            {
                backend = window = new RaylibBackend(new RaylibWindowOptions { size = options.size, keepFrames = options.screenshot is not null });
            }
            catch (InvalidOperationException e)
            {
                Console.Error.WriteLine("Daylocked: " + e.Message);
                return 1;
            }
        }

        int? frames = options.frames;
        using var game = new Game(new GameOptions
        {
            resourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
            dataDirectory = options.dataDirectory,
            language = options.language,
            backend = backend,
            imageEncoder = new SkiaImageEncoder(),
            logFileName = "Daylocked.log",
        });
        ActiveGame.Use(game);
        using var host = NativeHost.NativeHostRuntime.Install(game, options.channel ?? defaultChannel);
        if (options.testDay is { } day)
        {
            if (!TestDay.Start(game, day))
            {
                Console.Error.WriteLine($"Daylocked: --test-day: the day \"{day}\" could not be placed (see the log above)");
                return 1;
            }
        }
        else
        {
            string scenePath = options.scene ?? startScene;
            if (game.LoadSceneNow(scenePath) is null)
            {
                Console.Error.WriteLine($"Daylocked: the scene \"{scenePath}\" could not be loaded (see the log above)");
                return 1;
            }
        }

        int ran = 0;
        while (!game.shouldStop && (frames is null || ran < frames))
        {
            script?.Feed(game.input, game.time.unscaledTime, game.backend.screenHeight);
            game.Step();
            ran++;
        }
        if (options.screenshot is not null && window is not null)
        {
            if (!window.SaveScreenshot(options.screenshot)) return 1;
            Console.WriteLine($"screenshot written to {Path.GetFullPath(options.screenshot)}");
        }
        return 0;
    }

    /// <summary>Whether a window can be opened: Windows and macOS always have a desktop, Linux needs X or Wayland.</summary>
    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
