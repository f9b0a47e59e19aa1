using System.Diagnostics;
using ArtBaker.Art;
using ArtBaker.Art.Days;
using ArtBaker.Atlases;
using ArtBaker.Audio;
using ArtBaker.Ciphers;
using ArtBaker.Content;
using ArtBaker.Drawing;
using SkiaSharp;

namespace ArtBaker.Baking;

/// <summary>
/// Runs the bake: draws every atlas (in parallel, each on its own), writes them in a fixed order, synthesises
/// the sounds, writes the data assets, and lays out the contact sheet. The same sources give the same bytes.
/// </summary>
public static class Baker
{
    /// <summary>The steps, in the order they run.</summary>
    public static readonly string[] StepNames = ["interface", "text", "items", "effects", "games", "days", "sounds", "data"];

    public static IReadOnlyList<BakedFile> Run(BakeOptions options, TextWriter log)
    {
        var clock = Stopwatch.StartNew();
        var content = ContentSources.Load();
        var output = new BakeOutput(options.OutputRoot);
        bool Runs(string step) => options.Only == null || options.Only.Contains(step);
        log.WriteLine($"baking into {output.Root}");

        var makers = new List<Func<IEnumerable<Atlas>>>();
        if (Runs("interface")) makers.Add(() => [InterfaceArt.Build()]);
        if (Runs("text")) makers.Add(() => TextSpriteArt.Build(content));
        if (Runs("items")) makers.Add(() => [ItemArt.Build(content)]);
        if (Runs("effects")) makers.Add(() => [EffectArt.Build()]);
        if (Runs("games")) makers.Add(() => [PlaneShooterArt.Build(), GuardGameArt.Build(), SlotMachineArt.Build()]);
        if (Runs("days")) makers.Add(() => DayArtCatalog.BuildAtlases(content));

        var drawn = new List<Atlas>[makers.Count];
        Parallel.For(0, makers.Count, i => drawn[i] = [.. makers[i]()]);
        var sheets = new List<(string Path, SKBitmap Sheet)>();
        foreach (var atlas in drawn.SelectMany(a => a))
        {
            var sheet = atlas.Write(output);
            sheets.Add((atlas.Path, sheet));
            log.WriteLine($"  atlas {atlas.Path}: {atlas.Sprites.Count} sprites on {sheet.Width}x{sheet.Height}");
        }
        if (Runs("days")) sheets.Add(("Sprites/Levels/*/part1", DayArtCatalog.WriteRooms(content, output, line => log.WriteLine("  " + line))));
        if (Runs("sounds")) SoundBank.Write(output, line => log.WriteLine("  sound " + line));
        if (Runs("data"))
        {
            DataAssets.Write(content, output);
            log.WriteLine($"  data: Jsons/Item ({content.Items.Count} items), Jsons/Tip ({content.Hints.Count} hints), " +
                $"{HintRecord.LanguageCodes.Length} localisation tables, {DataAssets.ConfigurationAssets.Length} configuration assets");
        }
        if (options.ContactSheet != null && sheets.Count > 0)
        {
            ContactSheet.Write(sheets, options.ContactSheet);
            log.WriteLine($"  contact sheet {options.ContactSheet}");
        }
        foreach (var (_, sheet) in sheets) sheet.Dispose();
        if (TextPainter.MissingGlyphs.Count > 0)
            log.WriteLine($"warning: no installed font shows {string.Join(", ", TextPainter.MissingGlyphs)}; install fonts-noto-cjk and bake again");
        log.WriteLine($"baked {output.Files.Count} files in {clock.Elapsed.TotalSeconds:0.0} s");
        return output.Files;
    }
}
