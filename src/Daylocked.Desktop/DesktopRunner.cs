using Diorama;
using Diorama.Flow;

namespace Daylocked.Desktop;

/// <summary>Wires backend, game and start scene from the command line and runs the loop.</summary>
public static class DesktopRunner
{
    public const string startScene = "Scenes/Launch";

    /// <summary>Runs the game; returns the process exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        SayNotYet(options.channel is not null, "--channel");
        SayNotYet(options.screenshot is not null, "--screenshot");
        SayNotYet(options.testDay is not null, "--test-day");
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

        int? frames = options.frames;
        if (!options.headless)
        {
            Console.WriteLine("the window is not available yet; running without one");
            frames ??= 1;
        }

        var (width, height) = options.size ?? (720, 1280);
        using var game = new Game(new GameOptions
        {
            resourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
            dataDirectory = options.dataDirectory,
            language = options.language,
            backend = new HeadlessBackend(width, height),
            logFileName = "Daylocked.log",
        });
        string scenePath = options.scene ?? startScene;
        if (game.LoadSceneNow(scenePath) is null)
        {
            Console.Error.WriteLine($"Daylocked: the scene \"{scenePath}\" could not be loaded (see the log above)");
            return 1;
        }

        int ran = 0;
        while (!game.shouldStop && (frames is null || ran < frames))
        {
            script?.Feed(game.input, game.time.unscaledTime, game.backend.screenHeight);
            game.Step();
            ran++;
        }
        return 0;
    }

    private static void SayNotYet(bool asked, string option)
    {
        if (asked) Console.WriteLine($"{option}: not available yet");
    }
}
