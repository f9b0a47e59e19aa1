using System.Globalization;

namespace Diorama;

/// <summary>
/// The application's place on the machine: its data folder, the device language, opening addresses and
/// quitting.
/// </summary>
public sealed class App
{
    private readonly Game _game;

    internal App(Game game, string persistentDataPath, SystemLanguage systemLanguage)
    {
        _game = game;
        this.persistentDataPath = persistentDataPath;
        this.systemLanguage = systemLanguage;
    }

    /// <summary>The folder the game keeps the player's files in.</summary>
    public string persistentDataPath { get; }

    public SystemLanguage systemLanguage { get; }

    public bool quitRequested { get; private set; }

    /// <summary>Asks the loop to stop after the current frame.</summary>
    public void Quit() => quitRequested = true;

    /// <summary>
    /// Opens a web address with the OS's handler. Only absolute http and https addresses are opened: anything
    /// else could make the OS run a program, so it is refused with an error.
    /// </summary>
    public bool OpenURL(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _game.log.Error($"refused to open \"{address}\": only http and https addresses are opened");
            return false;
        }
        _game.backend.OpenUrl(uri);
        return true;
    }

    /// <summary>The user's data folder for the game on this OS (before any --data-dir override).</summary>
    public static string DefaultPersistentDataPath(string appName = "Daylocked")
    {
        string root;
        if (OperatingSystem.IsWindows())
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        else if (OperatingSystem.IsMacOS())
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        else
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(root, appName);
    }

    /// <summary>The language of an interface culture: zh-Hans/CN/SG simplified, zh-Hant/TW/HK/MO traditional.</summary>
    public static SystemLanguage LanguageOf(CultureInfo culture)
    {
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            switch (c.Name)
            {
                case "zh-Hans": case "zh-CN": case "zh-SG": return SystemLanguage.ChineseSimplified;
                case "zh-Hant": case "zh-TW": case "zh-HK": case "zh-MO": return SystemLanguage.ChineseTraditional;
            }
        }
        return culture.TwoLetterISOLanguageName switch
        {
            "zh" => SystemLanguage.Chinese,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "en" => SystemLanguage.English,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "es" => SystemLanguage.Spanish,
            "it" => SystemLanguage.Italian,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            "ar" => SystemLanguage.Arabic,
            "nl" => SystemLanguage.Dutch,
            "th" => SystemLanguage.Thai,
            "vi" => SystemLanguage.Vietnamese,
            "id" => SystemLanguage.Indonesian,
            "tr" => SystemLanguage.Turkish,
            "pl" => SystemLanguage.Polish,
            _ => SystemLanguage.Unknown,
        };
    }

    /// <summary>Parses a language by its enum name (any letter case) or by a culture name such as "ja-JP".</summary>
    public static bool TryParseLanguage(string text, out SystemLanguage language)
    {
        if (Enum.TryParse(text, ignoreCase: true, out language) && !int.TryParse(text, out _)) return true;
        try
        {
            language = LanguageOf(CultureInfo.GetCultureInfo(text, predefinedOnly: true));
            return language != SystemLanguage.Unknown;
        }
        catch (CultureNotFoundException)
        {
            language = SystemLanguage.Unknown;
            return false;
        }
    }
}
