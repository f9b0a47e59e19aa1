using ArtBaker.Atlases;
using ArtBaker.Baking;
using ArtBaker.Content;
using SkiaSharp;

namespace ArtBaker.Art.Days;

/// <summary>
/// Which drawing module draws which day, and the atlases and files made from them: the key pictures
/// ("Sprites/Main/LevelKey", one sprite per day id plus "default"), the hint pictures ("Sprites/Tip"), each
/// day's own atlases, and the room parts as plain pictures ("Sprites/Levels/&lt;Name&gt;/part1" …).
/// </summary>
public static class DayArtCatalog
{
    private static readonly PlaceholderDayArt placeholder = new();

    // A day with art of its own is added here by its id, e.g. [7] = new Day7Art().
    private static readonly Dictionary<int, DayArt> modules = [];

    public static DayArt For(DayRecord day) => modules.TryGetValue(day.Id, out var art) ? art : placeholder;

    public static IEnumerable<Atlas> BuildAtlases(ContentSources content)
    {
        var keys = new Atlas(DayRecord.KeyAtlasPath, usesFonts: true);
        keys.Add("default", placeholder.DefaultKeyPicture());
        foreach (var day in content.Days) keys.Add(day.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), For(day).KeyPicture(day));
        var tips = new Atlas(HintRecord.AtlasPath);
        foreach (var day in content.Days)
        {
            int index = 0;
            foreach (var hint in content.Hints.Where(h => h.Day == day.Id)) tips.Add(hint.Image, For(day).HintPicture(day, hint, index++));
        }
        return [keys, tips, .. content.Days.SelectMany(d => For(d).OwnAtlases(d))];
    }

    /// <summary>Writes every room part; returns a preview of each day's first part, side by side, for the contact sheet.</summary>
    public static SKBitmap WriteRooms(ContentSources content, BakeOutput output, Action<string> progress)
    {
        var parts = content.Days.SelectMany(d => Enumerable.Range(1, d.PartCount).Select(part => (Day: d, Part: part))).ToArray();
        var pictures = new SKBitmap[parts.Length];
        Parallel.For(0, parts.Length, i => pictures[i] = For(parts[i].Day).RoomPart(parts[i].Day, parts[i].Part));
        const int thumbWidth = 85, thumbHeight = 128, columns = 10;
        var preview = new SKBitmap(columns * thumbWidth, (content.Days.Count + columns - 1) / columns * thumbHeight);
        using (var canvas = new SKCanvas(preview))
        {
            canvas.Clear(SKColors.Transparent);
            int shown = 0;
            for (int i = 0; i < parts.Length; i++)
            {
                output.WritePng(parts[i].Day.RoomPartPath(parts[i].Part), pictures[i], usesFonts: false);
                if (parts[i].Part == 1)
                {
                    using var image = SKImage.FromBitmap(pictures[i]);
                    var dest = SKRect.Create(shown % columns * thumbWidth, shown / columns * thumbHeight, thumbWidth - 4, thumbHeight - 4);
                    canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
                    shown++;
                }
                pictures[i].Dispose();
            }
        }
        progress($"rooms: {parts.Length} parts of {content.Days.Count} days under Sprites/Levels/");
        return preview;
    }
}
