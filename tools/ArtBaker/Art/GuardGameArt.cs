using ArtBaker.Atlases;
using ArtBaker.Drawing;
using SkiaSharp;

namespace ArtBaker.Art;

/// <summary>
/// "Sprites/Games/BaoHu", the guard game: a bird that drops things from the launch line, the falling egg
/// "zidan" and the falling pine cone "zhadan", the guarded chick in its nest, and a warning flash for a hit.
/// </summary>
public static class GuardGameArt
{
    public const string AtlasPath = "Sprites/Games/BaoHu";

    public static Atlas Build()
    {
        var atlas = new Atlas(AtlasPath);
        atlas.Add("bird", Pictures.Draw(140, 110, Bird, 140));
        atlas.Add("zidan", Pictures.Draw(64, 80, Egg, 64));
        atlas.Add("zhadan", Pictures.Draw(64, 80, PineCone, 64));
        atlas.Add("nest", Pictures.Draw(220, 170, Nest, 220));
        atlas.Add("hit", Pictures.Draw(160, 160, Hit, 160));
        return atlas;
    }

    private static void Bird(Painter p)
    {
        p.OutlineWidth = 4;
        p.ShadowDrop = 3;
        p.Body(Path("M30 60 Q10 40 22 20 Q40 34 52 50 Z"), Palette.Blue.Dark(0.1f));
        p.Body(Shapes.Ellipse(70, 62, 44, 34), Palette.Blue);
        p.Part(Shapes.Ellipse(76, 72, 26, 18), Palette.Cream, 3);
        p.Body(Path("M88 52 Q110 20 126 40 Q110 48 96 66 Z"), Palette.Blue.Light(0.15f));
        p.Part(Shapes.Polygon(104, 56, 132, 62, 104, 70), Palette.Orange, 3);
        p.Part(Shapes.Circle(92, 48, 7), Palette.White, 2.5f);
        p.Fill(Shapes.Circle(94, 48, 3.5f), Palette.Ink);
        p.Line(Path("M60 96 L56 106 M76 96 L80 106"), Palette.Orange.Dark(0.2f), 4);
    }

    private static void Egg(Painter p)
    {
        p.OutlineWidth = 4;
        p.ShadowDrop = 2;
        const string egg = "M32 6 Q56 10 56 48 Q56 74 32 74 Q8 74 8 48 Q8 10 32 6 Z";
        p.Body(Path(egg), Palette.Cream);
        p.Fill(Shapes.Circle(22, 50, 4), Palette.Sand);
        p.Fill(Shapes.Circle(40, 34, 3), Palette.Sand);
        p.Fill(Shapes.Circle(40, 60, 2.5f), Palette.Sand);
        p.Shine(Path(egg), Shapes.Ellipse(22, 26, 6, 11).Rotated(20, 22, 26), 150);
    }

    private static void PineCone(Painter p)
    {
        p.OutlineWidth = 3.5f;
        p.ShadowDrop = 2;
        p.Body(Path("M32 8 Q54 20 54 46 Q54 72 32 76 Q10 72 10 46 Q10 20 32 8 Z"), Palette.Brown);
        for (int r = 0; r < 4; r++)
        {
            for (int c = 0; c < 3; c++)
            {
                float x = 20 + (c * 12) + (r % 2 * 6), y = 26 + (r * 12);
                if (x > 50) continue;
                p.Part(Path($"M{x - 6} {y} Q{x} {y + 10} {x + 6} {y} Q{x} {y + 4} {x - 6} {y} Z"), Palette.Brown.Light(0.25f), 2);
            }
        }
        p.Part(Path("M28 8 Q32 0 38 4 L34 12 Z"), Palette.Leaf, 2);
    }

    private static void Nest(Painter p)
    {
        p.OutlineWidth = 5;
        p.ShadowDrop = 4;
        p.Body(Shapes.Circle(110, 70, 44), Palette.Yellow);
        p.Part(Shapes.Polygon(146, 66, 168, 74, 146, 82), Palette.Orange, 3.5f);
        p.Part(Shapes.Circle(124, 60, 8), Palette.White, 3);
        p.Fill(Shapes.Circle(126, 60, 4), Palette.Ink);
        p.Fill(Shapes.Ellipse(134, 82, 8, 5), Palette.Pink.WithAlpha(170));
        p.Part(Path("M92 30 Q96 16 104 24 Q108 14 112 28"), Palette.Yellow, 3);
        p.Body(Path("M14 96 Q16 84 30 84 H190 Q204 84 206 96 Q200 150 110 156 Q20 150 14 96 Z"), Palette.Wood);
        for (int i = 0; i < 9; i++) p.Line(24 + (i * 20), 96 + (i % 2 * 10), 50 + (i * 20), 128 - (i % 3 * 6), Palette.Brown, 3.5f);
        p.Line(Path("M20 94 Q110 110 200 94"), Palette.Brown.Dark(0.1f), 4);
    }

    private static void Hit(Painter p)
    {
        p.OutlineWidth = 5;
        p.ShadowDrop = 0;
        p.Body(Shapes.Star(80, 80, 72, 40, 10), Palette.Red.Light(0.2f));
        p.Part(Shapes.Star(80, 80, 44, 26, 10), Palette.Yellow, 3);
        p.Fill(Shapes.RoundRect(74, 50, 12, 36, 6), Palette.Ink);
        p.Fill(Shapes.Circle(80, 100, 7), Palette.Ink);
    }

    private static SKPath Path(string svg) => Shapes.Svg(svg);
}
