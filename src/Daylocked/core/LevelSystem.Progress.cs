using System.Text;
using System.Text.Json;
using Diorama;

// Reading and writing the progress file. It is written atomically (a crash mid-write keeps the old file) and
// with a byte-order mark; a file that cannot be read is moved aside and the shipped catalogue takes over.
public sealed partial class LevelSystem
{
    private static readonly UTF8Encoding s_withMark = new(encoderShouldEmitUTF8Identifier: true);

    /// <summary>
    /// (Re)reads the catalogue. On a first start ("FirstLoadGame" 1) or without a progress file the shipped
    /// catalogue is copied to the file unchanged and read, and "FirstLoadGame" becomes 0; otherwise the file is
    /// read. A file that cannot be read is moved aside as "Level.json.bad-&lt;time&gt;" and the shipped catalogue
    /// is used. A file with fewer days than the grid has buttons gets the missing days from the shipped one.
    /// </summary>
    public void LoadLevels()
    {
        filePath = Path.Combine(game.app.persistentDataPath, ProgressFileName);
        string? shipped = game.resources.Load<TextAsset>(ShippedCatalogue)?.text;
        if (!File.Exists(filePath) || mGameFacade.FirstLoadGame == 1)
        {
            Levels = CopyShipped(shipped);
            game.settings.SetInt("FirstLoadGame", 0);
            return;
        }
        var read = ReadProgressFile();
        if (read is null)
        {
            Levels = CopyShipped(shipped);
            return;
        }
        Levels = read;
        if (Levels.Count < LevelGOList.Count && shipped is not null && TryParseShipped(shipped) is { } all && all.Count > Levels.Count)
        {
            game.log.Info($"{ProgressFileName} holds {Levels.Count} days; days {Levels.Count + 1} to {all.Count} are added from the shipped catalogue");
            Levels.AddRange(all.GetRange(Levels.Count, all.Count - Levels.Count));
        }
    }

    /// <summary>Writes every record to the progress file (compact JSON, UTF-8 with a byte-order mark).</summary>
    public void SaveProgress() => WriteProgressFile(JsonSerializer.Serialize(Levels));

    private List<Level> CopyShipped(string? shipped)
    {
        if (shipped is null) return [];
        var levels = TryParseShipped(shipped);
        if (levels is null) return [];
        WriteProgressFile(shipped);
        return levels;
    }

    private List<Level>? ReadProgressFile() => IOUtility.ReadOrSetAside(game, filePath, Parse, "the shipped catalogue is used");

    /// <summary>The days of a level JSON text; throws <see cref="JsonException"/> when it is not a list of days.</summary>
    private static List<Level> Parse(string text)
    {
        var levels = JsonSerializer.Deserialize<List<Level>>(text);
        if (levels is null || levels.Contains(null!)) throw new JsonException("an entry is not a day");
        return levels;
    }

    /// <summary>The days of the shipped catalogue, or null when it is broken (logged).</summary>
    private List<Level>? TryParseShipped(string text)
    {
        try
        {
            return Parse(text);
        }
        catch (JsonException e)
        {
            game.log.Error($"the shipped catalogue {ShippedCatalogue} is not a list of days: {e.Message}");
            return null;
        }
    }

    private void WriteProgressFile(string text)
    {
        try
        {
            AtomicFile.WriteAllText(filePath, text, s_withMark);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            game.log.Error($"the progress could not be written to {filePath}: {e.Message}");
        }
    }
}
