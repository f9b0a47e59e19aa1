using ArtBaker.Atlases;
using ArtBaker.Drawing;
using SkiaSharp;

namespace ArtBaker.Art;

/// <summary>
/// "Sprites/Games/DaFeiJi", the plane shooter: the player's plane (nose up), two enemy planes (nose down),
/// the plain bullet "zidan" and the bomb "zhadan" (both pointing down the screen, the way they fly), the two
/// fire buttons and the two move controls, and two sky tiles "bg_1" and "bg_2" that join seamlessly either
/// way round, 855 pixels wide to match the tiles' wrap distance.
/// </summary>
public static class PlaneShooterArt
{
    public const string AtlasPath = "Sprites/Games/DaFeiJi";
    public const int TileWidth = 855;
    public const int TileHeight = 1000;

    public static Atlas Build()
    {
        var atlas = new Atlas(AtlasPath);
        atlas.Add("plane", Pictures.Draw(150, 150, Plane, 100));
        atlas.Add("enemy_1", Pictures.Draw(120, 120, p => Enemy(p, Palette.Purple), 100));
        atlas.Add("enemy_2", Pictures.Draw(120, 120, p => Enemy(p, Palette.Charcoal.Light(0.2f)), 100));
        atlas.Add("zidan", Pictures.Draw(28, 56, Bullet, 28));
        atlas.Add("zhadan", Pictures.Draw(56, 76, Bomb, 56));
        atlas.Add("btn_zidan", Pictures.Draw(140, 140, p => UiKit.RoundButton(p, 140, Palette.Blue, false, (q, b) => Mini(q, b, Bullet, 28, 56))));
        atlas.Add("btn_zidan_pressed", Pictures.Draw(140, 140, p => UiKit.RoundButton(p, 140, Palette.Blue, true, (q, b) => Mini(q, b, Bullet, 28, 56))));
        atlas.Add("btn_zhadan", Pictures.Draw(140, 140, p => UiKit.RoundButton(p, 140, Palette.Red, false, (q, b) => Mini(q, b, Bomb, 56, 76))));
        atlas.Add("btn_zhadan_pressed", Pictures.Draw(140, 140, p => UiKit.RoundButton(p, 140, Palette.Red, true, (q, b) => Mini(q, b, Bomb, 56, 76))));
        atlas.Add("ctrl_left", Pictures.Draw(140, 140, p => UiKit.RoundButton(p, 140, Palette.Green, false, Icons.Left)));
        atlas.Add("ctrl_left_pressed", Pictures.Draw(140, 140, p => UiKit.RoundButton(p, 140, Palette.Green, true, Icons.Left)));
        atlas.Add("ctrl_right", Pictures.Draw(140, 140, p => UiKit.RoundButton(p, 140, Palette.Green, false, Icons.Right)));
        atlas.Add("ctrl_right_pressed", Pictures.Draw(140, 140, p => UiKit.RoundButton(p, 140, Palette.Green, true, Icons.Right)));
        atlas.Add("bg_1", Pictures.Draw(TileWidth, TileHeight, p => SkyTile(p, 0)));
        atlas.Add("bg_2", Pictures.Draw(TileWidth, TileHeight, p => SkyTile(p, 1)));
        return atlas;
    }

    private static void Plane(Painter p)
    {
        p.OutlineWidth = 3;
        p.ShadowDrop = 3;
        p.Body(Shapes.Polygon(50, 30, 94, 58, 94, 66, 50, 60, 6, 66, 6, 58), Palette.Blue);
        p.Body(Shapes.Polygon(50, 74, 70, 86, 70, 92, 50, 88, 30, 92, 30, 86), Palette.Blue.Dark(0.1f));
        p.Body(Shapes.RoundRect(40, 10, 20, 84, 10), Palette.White);
        p.Part(Shapes.Ellipse(50, 32, 6, 9), Palette.Sky, 2.5f);
        p.Fill(Shapes.Rect(40, 56, 20, 6), Palette.Red);
        p.Fill(Shapes.Circle(20, 60, 4), Palette.Red);
        p.Fill(Shapes.Circle(80, 60, 4), Palette.Red);
        p.Part(Path("M44 94 H56 L54 100 H46 Z"), Palette.Orange, 2);
    }

    private static void Enemy(Painter p, SKColor colour)
    {
        p.OutlineWidth = 3;
        p.ShadowDrop = 3;
        p.Body(Shapes.Polygon(50, 66, 94, 40, 90, 30, 50, 38, 10, 30, 6, 40), colour);
        p.Body(Shapes.Polygon(50, 22, 68, 12, 68, 6, 50, 12, 32, 6, 32, 12), colour.Dark(0.15f));
        p.Body(Path("M40 10 H60 V66 Q60 90 50 94 Q40 90 40 66 Z"), colour.Light(0.25f));
        p.Part(Shapes.Ellipse(50, 68, 6, 9), Palette.Yellow, 2.5f);
        p.Fill(Shapes.Star(22, 36, 5, 2.2f), Palette.White);
        p.Fill(Shapes.Star(78, 36, 5, 2.2f), Palette.White);
    }

    private static void Bullet(Painter p)
    {
        p.OutlineWidth = 2.5f;
        p.ShadowDrop = 0;
        p.Fill(Shapes.Ellipse(14, 18, 7, 16), Palette.Yellow.WithAlpha(120));
        p.Body(Path("M8 6 H20 V36 Q20 50 14 54 Q8 50 8 36 Z"), Palette.Gold);
        p.Fill(Shapes.Rect(9, 8, 3, 26), Palette.White.WithAlpha(170));
    }

    private static void Bomb(Painter p)
    {
        p.OutlineWidth = 3;
        p.ShadowDrop = 0;
        p.Body(Shapes.Polygon(16, 4, 40, 4, 34, 18, 22, 18), Palette.Red);
        p.Body(Shapes.Ellipse(28, 42, 18, 28), Palette.Charcoal);
        p.Part(Shapes.Rect(12, 36, 32, 6), Palette.Yellow, 2);
        p.Fill(Shapes.Ellipse(21, 30, 4, 8), Palette.White.WithAlpha(120));
    }

    private static void Mini(Painter p, SKRect box, Action<Painter> draw, int w, int h)
    {
        using var picture = Pictures.Draw(w * 2, h * 2, draw, w);
        float k = box.Height / picture.Height * 1.05f;
        var dest = SKRect.Create(box.MidX - (picture.Width * k / 2), box.MidY - (picture.Height * k / 2), picture.Width * k, picture.Height * k);
        p.Canvas.Save();
        p.Canvas.RotateDegrees(180, box.MidX, box.MidY);
        using var image = SKImage.FromBitmap(picture);
        p.Canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        p.Canvas.Restore();
    }

    // Clouds are placed by their position across both tiles, wrapping, so tile 1's right edge meets tile 2's
    // left edge and tile 2's right edge meets tile 1's left edge.
    private static void SkyTile(Painter p, int tile)
    {
        using (var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, TileHeight),
                [Palette.Sky.Dark(0.05f), Palette.Sky.Light(0.5f)], SKShaderTileMode.Clamp),
        })
        {
            p.Canvas.DrawRect(0, 0, TileWidth, TileHeight, sky);
        }
        var clouds = new (float X, float Y, float S)[]
        {
            (120, 160, 1.2f), (520, 90, 0.8f), (760, 420, 1.4f), (300, 640, 1f), (640, 860, 0.9f),
            (980, 250, 1.1f), (1300, 560, 1.3f), (1090, 780, 0.8f), (1560, 150, 1f), (1480, 900, 1.2f),
        };
        float total = TileWidth * 2;
        foreach (var (cx, cy, s) in clouds)
        {
            foreach (float shift in new[] { -total, 0, total })
            {
                float x = cx + shift - (tile * TileWidth);
                if (x < -200 || x > TileWidth + 200) continue;
                Cloud(p, x, cy, s);
            }
        }
    }

    private static void Cloud(Painter p, float x, float y, float s)
    {
        p.OutlineWidth = 0.1f;
        p.ShadowDrop = 0;
        var cloud = Shapes.Ellipse(x, y, 90 * s, 34 * s).Union(Shapes.Circle(x - (30 * s), y - (22 * s), 36 * s)).Union(Shapes.Circle(x + (28 * s), y - (30 * s), 44 * s));
        p.Fill(new SKPath(cloud), Palette.White.WithAlpha(235));
        p.Shade(cloud, Shapes.Rect(x - (100 * s), y + (6 * s), 200 * s, 40 * s), 18);
    }

    private static SKPath Path(string svg) => Shapes.Svg(svg);
}
