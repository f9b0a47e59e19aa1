using System.Buffers.Binary;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Diorama;

public sealed partial class ResourceStore
{
    /// <summary>The texture of a PNG, then its sprites: those of its ".atlas.json" in file order, or one covering it all.</summary>
    private Asset[] AtlasOf(string path, string key, Entry entry)
    {
        if (_atlases.TryGetValue(key, out var known)) return known;
        string name = NameOf(path);
        var (width, height) = ReadPngSize(entry.png!);
        var texture = new Texture2D(name, width, height, entry.png) { path = path };
        var assets = new List<Asset> { texture };
        if (entry.atlas is null)
        {
            assets.Add(new Sprite(name, texture, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f)) { path = path });
        }
        else
        {
            ReadSidecar(path, entry.atlas, texture, assets);
        }
        var result = assets.ToArray();
        _atlases[key] = result;
        return result;
    }

    private void ReadSidecar(string path, string file, Texture2D texture, List<Asset> into)
    {
        string where = Relative(file);
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(file), documentOptions: s_jsonOptions) as JsonObject;
            if (root?["sprites"] is not JsonArray sprites)
            {
                _game.log.Error($"{where}: expected {{\"sprites\": [...]}}");
                return;
            }
            float pixelsPerUnit = root["pixelsPerUnit"]?.GetValue<float>() ?? Sprite.defaultPixelsPerUnit;
            // Sizes divide by it: zero or less would make every sprite of the atlas infinite or turned inside out.
            if (pixelsPerUnit <= 0f || !float.IsFinite(pixelsPerUnit))
            {
                _game.log.Error($"{where}: $.pixelsPerUnit must be a number above 0; using {Sprite.defaultPixelsPerUnit}");
                pixelsPerUnit = Sprite.defaultPixelsPerUnit;
            }
            for (int i = 0; i < sprites.Count; i++)
            {
                if (sprites[i] is not JsonObject s || s["name"]?.GetValue<string>() is not { Length: > 0 } name)
                {
                    _game.log.Error($"{where}: $.sprites[{i}] has no name");
                    continue;
                }
                float x = s["x"]?.GetValue<float>() ?? 0, y = s["y"]?.GetValue<float>() ?? 0;
                float w = s["w"]?.GetValue<float>() ?? 0, h = s["h"]?.GetValue<float>() ?? 0;
                if (w <= 0 || h <= 0 || x < 0 || y < 0 || x + w > texture.width || y + h > texture.height)
                {
                    _game.log.Error($"{where}: $.sprites[{i}] \"{name}\" lies outside the {texture.width}x{texture.height} picture");
                    continue;
                }
                var pivot = new Vector2(0.5f, 0.5f);
                if (s["pivot"] is JsonArray { Count: 2 } p)
                {
                    if (p[0] is null || p[1] is null)
                    {
                        _game.log.Error($"{where}: $.sprites[{i}] \"{name}\" has a pivot that is not two numbers");
                        continue;
                    }
                    pivot = new Vector2(p[0]!.GetValue<float>(), p[1]!.GetValue<float>());
                }
                into.Add(new Sprite(name, texture, new Rect(x, y, w, h), pivot, pixelsPerUnit) { path = path });
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            _game.log.Error($"{where}: the atlas file could not be read: {e.Message}");
        }
    }

    /// <summary>Width and height from a PNG's header; 0×0 (logged) when the file is not a PNG.</summary>
    private (int width, int height) ReadPngSize(string file)
    {
        Span<byte> header = stackalloc byte[24];
        int read;
        using (var stream = File.OpenRead(file)) read = stream.ReadAtLeast(header, 24, throwOnEndOfStream: false);
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (read < 24 || !header[..8].SequenceEqual(signature) || !header.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            _game.log.Error($"{Relative(file)} is not a PNG picture");
            return (0, 0);
        }
        return (BinaryPrimitives.ReadInt32BigEndian(header.Slice(16, 4)), BinaryPrimitives.ReadInt32BigEndian(header.Slice(20, 4)));
    }
}
