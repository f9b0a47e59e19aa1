using System.Globalization;
using Diorama;

namespace Daylocked.Desktop;

/// <summary>What the command line asked for. Parsing never throws: a bad line yields an error and the usage text.</summary>
public sealed class DesktopOptions
{
    public const string usage = """
        Usage: Daylocked.Desktop [options]
          --data-dir DIR      keep the player's files in DIR (default: the OS's data folder)
          --language NAME     pretend the device speaks NAME (English, ChineseSimplified, Japanese, ...)
          --size WxH          window size in pixels (default: portrait 9:16 fitting the screen)
          --channel NAME      the store channel the native host reports (default: desktop)
          --headless          run without a window
          --frames N          quit after N frames
          --screenshot FILE   save the last frame as a PNG
          --script FILE       play timed input: "at 1.5 tap 360 640", "at 2 drag 100 200 300 400 0.5", "at 3 key Escape"
          --scene PATH        start another scene (a resource path such as Scenes/Gallery)
          --test-day NAME     designer mode: the Game scene with that day placed
          --check-content     load every scene and prefab, print block summaries, fail on errors
          --help              show this text
        """;

    public string? dataDirectory { get; private set; }
    public SystemLanguage? language { get; private set; }
    public (int width, int height)? size { get; private set; }
    public string? channel { get; private set; }
    public bool headless { get; private set; }
    public int? frames { get; private set; }
    public string? screenshot { get; private set; }
    public string? script { get; private set; }
    public string? scene { get; private set; }
    public string? testDay { get; private set; }
    public bool checkContent { get; private set; }
    public bool help { get; private set; }

    /// <summary>Reads the arguments; null with <paramref name="error"/> set when one is unknown or has a bad value.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--headless": options.headless = true; break;
                case "--check-content": options.checkContent = true; break;
                case "--help" or "-h": options.help = true; break;
                case "--data-dir" or "--language" or "--size" or "--channel" or "--frames" or "--screenshot" or "--script" or "--scene" or "--test-day":
                    string? value = Value();
                    if (value is null) { error = $"{arg} needs a value"; return null; }
                    if (!options.Set(arg, value, out error)) return null;
                    break;
                default:
                    error = $"unknown option \"{arg}\"";
                    return null;
            }
        }
        return options;
    }

    private bool Set(string option, string value, out string? error)
    {
        error = null;
        switch (option)
        {
            case "--data-dir": dataDirectory = value; break;
            case "--channel": channel = value; break;
            case "--screenshot": screenshot = value; break;
            case "--script": script = value; break;
            case "--scene": scene = value; break;
            case "--test-day": testDay = value; break;
            case "--language":
                if (!App.TryParseLanguage(value, out var language)) { error = $"--language: \"{value}\" is not a language name"; return false; }
                this.language = language;
                break;
            case "--frames":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames <= 0)
                {
                    error = $"--frames: \"{value}\" is not a positive whole number";
                    return false;
                }
                this.frames = frames;
                break;
            case "--size":
                var parts = value.Split('x', 'X');
                if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                    || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || w < 64 || h < 64 || w > 16384 || h > 16384)
                {
                    error = $"--size: \"{value}\" is not WIDTHxHEIGHT (64 to 16384 pixels each)";
                    return false;
                }
                size = (w, h);
                break;
        }
        return true;
    }
}
