using System.Text.Json;

namespace ArtBaker.Tests.Atlases;

public class AtlasSidecarTests
{
    public static TheoryData<string> Sidecars()
    {
        var data = new TheoryData<string>();
        foreach (string file in Directory.EnumerateFiles(ResourceRoot.Path, "*.atlas.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(ResourceRoot.Path, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Sidecars))]
    public void Every_sprite_lies_inside_its_sheet_with_a_unique_name_and_a_normalised_pivot(string sidecar)
    {
        string file = Path.Combine(ResourceRoot.Path, sidecar);
        var (width, height) = ResourceRoot.PngSize(file[..^".atlas.json".Length] + ".png");
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in doc.RootElement.GetProperty("sprites").EnumerateArray())
        {
            string name = s.GetProperty("name").GetString()!;
            int x = s.GetProperty("x").GetInt32(), y = s.GetProperty("y").GetInt32();
            int w = s.GetProperty("w").GetInt32(), h = s.GetProperty("h").GetInt32();
            Assert.True(names.Add(name), $"{sidecar}: {name} twice");
            Assert.True(x >= 0 && y >= 0 && w > 0 && h > 0 && x + w <= width && y + h <= height, $"{sidecar}: {name} lies outside {width}x{height}");
            var pivot = s.GetProperty("pivot").EnumerateArray().Select(v => v.GetDouble()).ToArray();
            Assert.True(pivot.Length == 2 && pivot.All(v => v is >= 0 and <= 1), $"{sidecar}: {name} has pivot {string.Join(",", pivot)}");
        }
        Assert.NotEmpty(names);
    }
}
