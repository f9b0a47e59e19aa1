using System.Security.Cryptography;
using System.Text.Json;
using Diorama;

/// <summary>
/// The hint texts in the device's language, read on the first request from the enciphered "LTLocalization/&lt;code&gt;"
/// asset (English when the language has none) and kept for the running game.
/// </summary>
public sealed class LTLocalization
{
    public const string LANGUAGE_ENGLISH = "EN";
    public const string LANGUAGE_CHINESE = "CN";
    public const string LANGUAGE_CHINESETRADITIONAL = "CN_HK";
    public const string LANGUAGE_JAPANESE = "JP";
    public const string LANGUAGE_KOREA = "KR";

    private static LTLocalization? mInstance;

    public SystemLanguage language = SystemLanguage.Chinese;
    public Dictionary<string, string> textData = new(StringComparer.Ordinal);
    private Game? game;

    /// <summary>The table in use, or null before the first request.</summary>
    public static LTLocalization? Current => mInstance;

    /// <summary>
    /// The text of <paramref name="key"/>, or "[NoDefine]" + key when the table has none. A new game (another
    /// language, other assets) gets its own table; within one game it is read once.
    /// </summary>
    public static string GetText(string key)
    {
        if (mInstance is null || mInstance.game != ActiveGame.current) Init();
        return mInstance!.textData.TryGetValue(key, out var text) ? text : "[NoDefine]" + key;
    }

    /// <summary>Creates the table for the device's language and reads it; a missing or broken asset is logged and leaves it empty.</summary>
    public static void Init()
    {
        var game = ActiveGame.current;
        mInstance = new LTLocalization { game = game, language = game?.app.systemLanguage ?? SystemLanguage.English };
        mInstance.ReadData();
    }

    /// <summary>The language code used in the asset name.</summary>
    public static string GetLanguageAB(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => LANGUAGE_CHINESE,
        SystemLanguage.ChineseTraditional => LANGUAGE_CHINESETRADITIONAL,
        SystemLanguage.Japanese => LANGUAGE_JAPANESE,
        SystemLanguage.Korean => LANGUAGE_KOREA,
        _ => LANGUAGE_ENGLISH,
    };

    private void ReadData()
    {
        var resources = game?.resources;
        var asset = resources?.Load<TextAsset>("LTLocalization/" + GetLanguageAB(language)) ?? resources?.Load<TextAsset>("LTLocalization/" + LANGUAGE_ENGLISH);
        if (asset is null)
        {
            (game?.log ?? throw new InvalidOperationException("no game is running")).Error("未检测到语言配置文件");
            return;
        }
        try
        {
            var data = (LTLocalizationData?)SaveHelper.ReadData(asset.text, typeof(LTLocalizationData), false);
            if (data?.LanguageData is { } texts) textData = texts;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or JsonException or ArgumentException)
        {
            // A broken table leaves every text undefined rather than stopping the hint cards being built.
            game!.log.Error($"the localisation table {asset.name} could not be read: {e.Message}");
        }
    }
}
