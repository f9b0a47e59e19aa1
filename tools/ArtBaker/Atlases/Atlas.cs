using System.Text;
using System.Text.Json;
using ArtBaker.Baking;
using SkiaSharp;

namespace ArtBaker.Atlases;

/// <summary>
/// A sprite sheet under one resource path: pictures are added by name, then packed into one PNG with its
/// <c>.atlas.json</c> beside it. The sidecar lists the sprites in the order they were added.
/// </summary>
public sealed class Atlas(string path, bool usesFonts = false)
{
    private readonly List<AtlasSprite> sprites = [];

    /// <summary>Resource path without extension, e.g. "Sprites/Main/UI1".</summary>
    public string Path { get; } = path;

    /// <summary>Whether some picture holds text set with the OS's fonts (its bytes then vary between machines).</summary>
    public bool UsesFonts { get; } = usesFonts;

    public IReadOnlyList<AtlasSprite> Sprites => sprites;

    public void Add(string name, SKBitmap picture, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        if (sprites.Exists(s => s.Name == name)) throw new InvalidOperationException($"{Path}: sprite {name} twice");
        sprites.Add(new AtlasSprite(name, picture, pivotX, pivotY));
    }

    /// <summary>Packs and writes the sheet and its sidecar; returns the packed sheet for the contact sheet.</summary>
    public SKBitmap Write(BakeOutput output)
    {
        var (width, height, places) = AtlasPacker.Pack(sprites.ConvertAll(s => (s.Picture.Width, s.Picture.Height)));
        var sheet = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(SKColors.Transparent);
            for (int i = 0; i < sprites.Count; i++) canvas.DrawBitmap(sprites[i].Picture, places[i].X, places[i].Y);
        }
        output.WritePng(Path, sheet, UsesFonts);
        output.WriteText(Path + ".atlas.json", Sidecar(places), false);
        return sheet;
    }

    private string Sidecar((int X, int Y)[] places)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("sprites");
            for (int i = 0; i < sprites.Count; i++)
            {
                var s = sprites[i];
                json.WriteStartObject();
                json.WriteString("name", s.Name);
                json.WriteNumber("x", places[i].X);
                json.WriteNumber("y", places[i].Y);
                json.WriteNumber("w", s.Picture.Width);
                json.WriteNumber("h", s.Picture.Height);
                json.WriteStartArray("pivot");
                json.WriteNumberValue(Math.Round(s.PivotX, 4));
                json.WriteNumberValue(Math.Round(s.PivotY, 4));
                json.WriteEndArray();
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }
}
