using System.Reflection;
using System.Text.Json;

namespace ArtBaker.Content;

/// <summary>
/// The readable sources the baker works from (Data/ in the tool, embedded at build): the item list, the days,
/// the hints with their texts, and the SDK configuration texts. Each list is checked as it is read.
/// </summary>
public sealed class ContentSources
{
    private static readonly JsonSerializerOptions options = new() { PropertyNameCaseInsensitive = true };

    private ContentSources(IReadOnlyList<ItemRecord> items, IReadOnlyList<DayRecord> days, IReadOnlyList<HintRecord> hints)
    {
        Items = items;
        Days = days;
        Hints = hints;
    }

    public IReadOnlyList<ItemRecord> Items { get; }
    public IReadOnlyList<DayRecord> Days { get; }
    public IReadOnlyList<HintRecord> Hints { get; }

    public static ContentSources Load()
    {
        var items = Read<List<ItemRecord>>("items.json");
        var days = Read<List<DayRecord>>("days.json");
        var hints = Read<List<HintRecord>>("hints.json");
        for (int i = 0; i < days.Count; i++)
        {
            if (days[i].Id != i + 1) throw new InvalidDataException($"days.json: day {i + 1} has id {days[i].Id}");
            if (days[i].SizeType is < 0 or > 3) throw new InvalidDataException($"days.json: {days[i].Name} has layout {days[i].SizeType}");
        }
        if (items.Select(i => i.Name).Distinct().Count() != items.Count) throw new InvalidDataException("items.json: a picture name twice");
        foreach (var hint in hints)
        {
            if (hint.Day < 1 || hint.Day > days.Count) throw new InvalidDataException($"hints.json: hint {hint.Id} names day {hint.Day}");
            foreach (string code in HintRecord.LanguageCodes)
            {
                if (!hint.Texts.ContainsKey(code)) throw new InvalidDataException($"hints.json: hint {hint.Id} has no {code} text");
            }
        }
        if (hints.Select(h => h.Id).Distinct().Count() != hints.Count) throw new InvalidDataException("hints.json: an id twice");
        return new ContentSources(items, days, hints);
    }

    /// <summary>The text of an embedded source file, e.g. "sdk/QMADSCfg.json".</summary>
    public static string ReadText(string name)
    {
        string resource = "ArtBaker.Data." + name.Replace('/', '.');
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new FileNotFoundException($"no source {name}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static T Read<T>(string name) =>
        JsonSerializer.Deserialize<T>(ReadText(name), options) ?? throw new InvalidDataException($"{name} is empty");
}
