using ArtBaker.Baking;
using SkiaSharp;

namespace ArtBaker.Tests.Baking;

/// <summary>The committed store is what the baker makes: one bake into a temporary folder is compared with it.</summary>
public sealed class BakerTests : IClassFixture<BakerTests.FreshBake>
{
    private readonly FreshBake bake;

    public BakerTests(FreshBake bake) => this.bake = bake;

    [Fact]
    public void Every_baked_file_is_committed()
    {
        var missing = bake.Files.Where(f => !File.Exists(Path.Combine(ResourceRoot.Path, f.RelativePath))).Select(f => f.RelativePath).ToList();

        Assert.True(missing.Count == 0, "not committed (run the baker): " + string.Join(", ", missing));
    }

    [Fact]
    public void Files_without_drawn_pictures_are_committed_byte_for_byte()
    {
        var stale = bake.Files.Where(f => !f.RelativePath.EndsWith(".png", StringComparison.Ordinal))
            .Where(f => !File.ReadAllBytes(bake.PathOf(f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(ResourceRoot.Path, f.RelativePath))))
            .Select(f => f.RelativePath).ToList();

        Assert.True(stale.Count == 0, "stale (run the baker): " + string.Join(", ", stale));
    }

    // Pictures are compared by their pixels with a small tolerance: the rasteriser may round a little
    // differently on another processor. Pictures with text also depend on the fonts installed, so only
    // their size is compared.
    [Fact]
    public void Pictures_match_the_committed_ones()
    {
        var differing = new List<string>();
        foreach (var file in bake.Files.Where(f => f.RelativePath.EndsWith(".png", StringComparison.Ordinal)))
        {
            string committed = Path.Combine(ResourceRoot.Path, file.RelativePath);
            if (ResourceRoot.PngSize(committed) != ResourceRoot.PngSize(bake.PathOf(file))) differing.Add(file.RelativePath + " (size)");
            else if (!file.UsesFonts && !NearlyEqual(committed, bake.PathOf(file))) differing.Add(file.RelativePath);
        }

        Assert.True(differing.Count == 0, "differ from the committed pictures (run the baker): " + string.Join(", ", differing));
    }

    [Fact]
    public void Baking_again_gives_the_same_bytes()
    {
        string again = Path.Combine(Path.GetTempPath(), "artbaker-again-" + Guid.NewGuid().ToString("N"));
        try
        {
            var files = Baker.Run(new BakeOptions(again, Only: new HashSet<string> { "interface", "sounds", "data" }), TextWriter.Null);

            Assert.NotEmpty(files);
            Assert.All(files, f => Assert.True(File.ReadAllBytes(Path.Combine(again, f.RelativePath)).AsSpan().SequenceEqual(File.ReadAllBytes(bake.PathOf(f))), f.RelativePath));
        }
        finally
        {
            Directory.Delete(again, recursive: true);
        }
    }

    private static bool NearlyEqual(string a, string b)
    {
        using var first = SKBitmap.Decode(a);
        using var second = SKBitmap.Decode(b);
        var p = first.Pixels;
        var q = second.Pixels;
        int off = 0;
        for (int i = 0; i < p.Length; i++)
        {
            int d = Math.Max(Math.Max(Math.Abs(p[i].Red - q[i].Red), Math.Abs(p[i].Green - q[i].Green)), Math.Max(Math.Abs(p[i].Blue - q[i].Blue), Math.Abs(p[i].Alpha - q[i].Alpha)));
            if (d > 12) off++;
        }
        return off <= p.Length / 1000;
    }

    public sealed class FreshBake : IDisposable
    {
        private readonly string root = Path.Combine(Path.GetTempPath(), "artbaker-test-" + Guid.NewGuid().ToString("N"));

        public FreshBake() => Files = Baker.Run(new BakeOptions(root), TextWriter.Null);

        public IReadOnlyList<BakedFile> Files { get; }

        public string PathOf(BakedFile file) => Path.Combine(root, file.RelativePath);

        public void Dispose() => Directory.Delete(root, recursive: true);
    }
}
