using ArtBaker.Drawing;
using SkiaSharp;

namespace ArtBaker.Art;

// Toys, balls, clothes and things worn or carried.
public static partial class ItemArt
{
    private static void Kite(Painter p)
    {
        p.Line(Path("M50 80 Q40 86 46 92 Q56 96 60 90 Q66 84 76 92"), Palette.Ink, 2);
        foreach (var (x, y, c) in new[] { (46f, 90f, Palette.Red), (66f, 88f, Palette.Blue) })
        {
            p.Part(Shapes.Polygon(x - 6, y - 5, x, y, x - 6, y + 5), c, 1.8f);
            p.Part(Shapes.Polygon(x + 6, y - 5, x, y, x + 6, y + 5), c, 1.8f);
        }
        var kite = Shapes.Polygon(50, 8, 80, 40, 50, 80, 20, 40);
        p.Body(new SKPath(kite), Palette.Yellow);
        p.Fill(Shapes.Polygon(50, 8, 80, 40, 50, 40), Palette.Red);
        p.Fill(Shapes.Polygon(50, 40, 20, 40, 50, 80), Palette.Red);
        p.Line(50, 10, 50, 78, Palette.Ink, 2);
        p.Line(22, 40, 78, 40, Palette.Ink, 2);
        p.Outline(kite, Palette.Ink, p.OutlineWidth);
    }

    private static void TShirt(Painter p)
    {
        const string shirt = "M36 14 Q50 24 64 14 L88 28 L78 44 L70 40 V88 H30 V40 L22 44 L12 28 Z";
        p.Body(Path(shirt), Palette.Red);
        p.Part(Path("M36 14 Q50 24 64 14 Q60 28 50 28 Q40 28 36 14 Z"), Palette.Red.Dark(0.2f), 2.5f);
        p.Part(Shapes.Star(50, 56, 12, 5), Palette.Yellow, 2);
        p.Shine(Path(shirt), Shapes.Rect(30, 30, 8, 58), 70);
    }

    private static void StrawHat(Painter p)
    {
        p.Body(Shapes.Ellipse(50, 66, 44, 16), Palette.Yellow.Light(0.2f));
        p.Part(Path("M24 64 Q24 30 50 28 Q76 30 76 64 Q50 72 24 64 Z"), Palette.Yellow.Light(0.1f));
        p.Part(Path("M25 56 Q50 64 75 56 L76 64 Q50 72 24 64 Z"), Palette.Red, 2.5f);
        for (int i = 0; i < 5; i++) p.Line(32 + (i * 9), 40, 34 + (i * 9), 52, Palette.Gold, 1.6f);
        p.Part(Path("M68 64 L82 78 L74 80 Z"), Palette.Red, 2);
    }

    private static void Herbs(Painter p)
    {
        foreach (var (angle, colour) in new[] { (-22f, Palette.Leaf), (0f, Palette.Green), (22f, Palette.Leaf.Light(0.2f)) })
        {
            p.Turned(angle, 50, 84, () =>
            {
                p.Line(50, 84, 50, 18, Palette.Ink, 5);
                p.Line(50, 84, 50, 18, Palette.Brown, 2.5f);
                for (int i = 0; i < 4; i++)
                {
                    float y = 24 + (i * 12);
                    p.Part(Shapes.Ellipse(44, y, 7, 3.5f).Rotated(30, 44, y), colour, 1.8f);
                    p.Part(Shapes.Ellipse(56, y + 5, 7, 3.5f).Rotated(-30, 56, y + 5), colour, 1.8f);
                }
            });
        }
        p.Body(Shapes.RoundRect(40, 66, 20, 9, 3), Palette.Sand);
        p.Line(40, 70, 60, 70, Palette.Red, 2.5f);
    }

    private static void Fork(Painter p) => p.Turned(-35, 50, 50, () =>
    {
        p.Body(Path("M36 10 H40 V30 H44 V10 H48 V30 H52 V10 H56 V30 H60 V10 H64 V34 Q64 44 54 46 V88 Q54 92 50 92 Q46 92 46 88 V46 Q36 44 36 34 Z"), Palette.Silver);
        p.Line(49, 50, 49, 86, Palette.White, 2);
    });

    private static void IceCube(Painter p)
    {
        p.Body(Path("M50 12 L86 28 V70 L50 88 L14 70 V28 Z"), Palette.Sky.Light(0.2f));
        p.Part(Path("M14 28 L50 44 L86 28 L50 12 Z"), Palette.White, 2.5f);
        p.Part(Path("M50 44 V88 L14 70 V28 Z"), Palette.Sky, 2.5f);
        p.Line(Path("M22 40 V60"), Palette.White, 3);
        p.Fill(Shapes.Star(78, 14, 7, 2.5f, 4), Palette.White);
        p.Outline(Shapes.Star(78, 14, 7, 2.5f, 4), Palette.Ink, 1.5f);
    }

    private static void SeedPacket(Painter p)
    {
        p.Body(Path("M22 12 H78 V86 H22 Z"), Palette.Cream);
        p.Part(Path("M22 12 H78 V22 H22 Z"), Palette.Green, 2.5f);
        for (int i = 0; i < 6; i++) p.Line(26 + (i * 9), 13, 28 + (i * 9), 21, Palette.Leaf.Dark(0.2f), 1.5f);
        p.Line(50, 76, 50, 52, Palette.Leaf, 3);
        p.Part(Shapes.Ellipse(42, 66, 7, 3.5f).Rotated(-30, 42, 66), Palette.Leaf, 1.8f);
        for (int i = 0; i < 6; i++)
        {
            var petal = Shapes.Ellipse(50, 36, 5, 9).Rotated(i * 60, 50, 46);
            p.Part(petal, Palette.Pink, 1.8f);
        }
        p.Part(Shapes.Circle(50, 46, 5), Palette.Yellow, 1.8f);
        foreach (var (x, y) in new[] { (84f, 80f), (90f, 88f), (80f, 90f) }) p.Part(Shapes.Ellipse(x, y, 2.5f, 3.5f), Palette.Brown, 1.5f);
    }

    private static void Marble(Painter p)
    {
        var glass = Shapes.Circle(50, 50, 32);
        p.Body(new SKPath(glass), Palette.Sky.Light(0.1f));
        p.Canvas.Save();
        p.Canvas.ClipPath(glass, SKClipOperation.Intersect, true);
        p.Fill(Path("M18 60 Q34 30 50 50 Q66 70 84 40 V70 Q66 90 50 70 Q34 50 18 80 Z"), Palette.Blue);
        p.Fill(Path("M24 36 Q36 24 44 40 Q30 36 24 44 Z"), Palette.Orange);
        p.Canvas.Restore();
        p.Outline(new SKPath(glass), Palette.Ink, p.OutlineWidth);
        p.Shine(glass, Shapes.Ellipse(38, 34, 11, 7).Rotated(-35, 38, 34), 190);
    }

    private static void Nail(Painter p) => p.Turned(-40, 50, 50, () =>
    {
        p.Body(Path("M46 20 H54 V78 L50 94 L46 78 Z"), Palette.Silver.Dark(0.15f));
        p.Body(Shapes.RoundRect(34, 12, 32, 9, 4), Palette.Silver.Dark(0.1f));
        p.Line(48.5f, 24, 48.5f, 76, Palette.White, 1.8f);
    });

    private static void Dragon(Painter p)
    {
        p.Part(Path("M66 70 Q90 72 88 54 Q84 62 72 60 Z"), Palette.Leaf);
        p.Body(Path("M30 86 Q24 60 40 48 Q56 40 66 54 Q74 70 66 86 Z"), Palette.Green);
        p.Part(Path("M40 84 Q36 64 48 58 Q58 62 58 84 Z"), Palette.Yellow.Light(0.2f), 2);
        p.Part(Path("M58 50 Q74 30 80 44 Q72 46 66 56 Z"), Palette.Leaf.Light(0.2f));
        p.Body(Path("M24 40 Q22 18 44 16 Q64 16 62 36 Q60 50 42 50 Q26 50 24 40 Z"), Palette.Green);
        foreach (var (x, y) in new[] { (36f, 16f), (48f, 14f) }) p.Part(Shapes.Polygon(x - 4, y + 2, x, y - 8, x + 4, y + 2), Palette.Orange, 2);
        p.Fill(Shapes.Circle(36, 32, 3.5f), Palette.Ink);
        p.Fill(Shapes.Circle(52, 32, 3.5f), Palette.Ink);
        p.Fill(Shapes.Circle(35, 31, 1.2f), Palette.White);
        p.Fill(Shapes.Circle(51, 31, 1.2f), Palette.White);
        p.Line(Path("M40 42 Q44 45 48 42"), Palette.Ink, 2);
        p.Fill(Shapes.Ellipse(30, 40, 4, 2.5f), Palette.Pink.WithAlpha(180));
        p.Fill(Shapes.Ellipse(58, 40, 4, 2.5f), Palette.Pink.WithAlpha(180));
    }

    private static void Pennant(Painter p)
    {
        p.Line(26, 10, 26, 92, Palette.Ink, 6);
        p.Line(26, 10, 26, 92, Palette.Wood, 3);
        var flag = Shapes.Polygon(28, 16, 86, 34, 28, 54);
        p.Body(new SKPath(flag), Palette.Blue);
        p.Canvas.Save();
        p.Canvas.ClipPath(flag, SKClipOperation.Intersect, true);
        p.Fill(Shapes.Rect(28, 28, 60, 7), Palette.Yellow);
        p.Fill(Shapes.Rect(28, 40, 60, 7), Palette.Red);
        p.Canvas.Restore();
        p.Outline(flag, Palette.Ink, p.OutlineWidth);
        p.Part(Shapes.Circle(26, 9, 4), Palette.Gold, 2);
    }

    private static void Raincoat(Painter p)
    {
        const string coat = "M38 14 Q50 4 62 14 L70 26 L86 40 L80 56 L72 50 L76 90 H24 L28 50 L20 56 L14 40 L30 26 Z";
        p.Body(Path(coat), Palette.Yellow);
        p.Part(Path("M38 14 Q50 4 62 14 L66 28 Q50 34 34 28 Z"), Palette.Yellow.Dark(0.1f), 2.5f);
        p.Line(50, 34, 50, 90, Palette.Ink, 2.5f);
        foreach (float y in new[] { 46f, 60f, 74f }) p.Part(Shapes.Circle(56, y, 3), Palette.Blue, 1.5f);
        p.Part(Shapes.RoundRect(30, 62, 12, 10, 2), Palette.Yellow.Dark(0.1f), 2);
    }

    private static void Football(Painter p)
    {
        var ball = Shapes.Circle(50, 50, 36);
        p.Body(new SKPath(ball), Palette.White);
        p.Canvas.Save();
        p.Canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        p.Fill(PentagonAt(50, 50, 12), Palette.Ink);
        for (int i = 0; i < 5; i++)
        {
            double a = (-Math.PI / 2) + (i * 2 * Math.PI / 5);
            float x = 50 + (34 * (float)Math.Cos(a)), y = 50 + (34 * (float)Math.Sin(a));
            p.Fill(PentagonAt(x, y, 11), Palette.Ink);
            p.Line(50 + (12 * (float)Math.Cos(a)), 50 + (12 * (float)Math.Sin(a)), 50 + (24 * (float)Math.Cos(a)), 50 + (24 * (float)Math.Sin(a)), Palette.Ink, 2);
        }
        p.Canvas.Restore();
        p.Outline(new SKPath(ball), Palette.Ink, p.OutlineWidth);
        p.Shine(ball, Shapes.Ellipse(36, 32, 10, 6).Rotated(-35, 36, 32), 150);
    }

    private static SKPath PentagonAt(float cx, float cy, float r)
    {
        var xy = new float[10];
        for (int i = 0; i < 5; i++)
        {
            double a = (-Math.PI / 2) + (i * 2 * Math.PI / 5);
            xy[i * 2] = cx + (r * (float)Math.Cos(a));
            xy[(i * 2) + 1] = cy + (r * (float)Math.Sin(a));
        }
        return Shapes.Polygon(xy);
    }

    private static void Basketball(Painter p)
    {
        var ball = Shapes.Circle(50, 50, 36);
        p.Body(new SKPath(ball), Palette.Orange);
        p.Canvas.Save();
        p.Canvas.ClipPath(ball, SKClipOperation.Intersect, true);
        p.Line(14, 50, 86, 50, Palette.Ink, 2.5f);
        p.Line(50, 14, 50, 86, Palette.Ink, 2.5f);
        p.Line(Path("M24 22 Q40 50 24 78"), Palette.Ink, 2.5f);
        p.Line(Path("M76 22 Q60 50 76 78"), Palette.Ink, 2.5f);
        p.Canvas.Restore();
        p.Outline(new SKPath(ball), Palette.Ink, p.OutlineWidth);
        p.Shine(ball, Shapes.Ellipse(36, 32, 10, 6).Rotated(-35, 36, 32), 110);
    }

    private static void Ring(Painter p)
    {
        var band = Shapes.Ellipse(50, 60, 30, 26).Minus(Shapes.Ellipse(50, 62, 21, 18));
        p.Body(new SKPath(band), Palette.Gold);
        p.Shine(band, Shapes.Ellipse(32, 56, 5, 10), 110);
        p.Body(Shapes.Polygon(36, 30, 44, 20, 56, 20, 64, 30, 50, 44), Palette.Sky);
        p.Fill(Shapes.Polygon(36, 30, 64, 30, 50, 44), Palette.Blue);
        p.Line(36, 30, 64, 30, Palette.Ink, 1.8f);
        Glint(p, 46, 25, 3, 1.6f);
    }

    private static void BottleCap(Painter p)
    {
        var cap = Shapes.Star(50, 52, 36, 31, 21);
        p.Body(new SKPath(cap), Palette.Red);
        p.Part(Shapes.Circle(50, 52, 22), Palette.Red.Light(0.15f), 2.5f);
        p.Fill(Shapes.Star(50, 52, 10, 4.5f), Palette.Yellow);
        p.Shine(cap, Shapes.Ellipse(36, 38, 10, 5).Rotated(-35, 36, 38), 90);
    }

    private static void Sneaker(Painter p)
    {
        const string shoe = "M12 48 Q14 30 30 30 L44 40 Q60 46 76 50 Q90 54 90 66 V72 H12 Z";
        p.Body(Path(shoe), Palette.Blue);
        p.Part(Path("M10 68 H92 V76 Q92 82 86 82 H16 Q10 82 10 76 Z"), Palette.White);
        p.Line(Path("M36 38 L46 34 M40 44 L52 38 M46 48 L58 42"), Palette.White, 2.5f);
        p.Fill(Path("M60 56 Q72 54 82 60 Q72 62 60 60 Z"), Palette.Yellow);
        p.Line(10, 74, 92, 74, Palette.Sand, 1.5f);
    }

    private static void FoxtailGrass(Painter p)
    {
        p.Line(Path("M30 94 Q38 70 36 52"), Palette.Ink, 5);
        p.Line(Path("M30 94 Q38 70 36 52"), Palette.Leaf, 2.5f);
        p.Part(Path("M34 78 Q18 72 14 58 Q26 62 36 70 Z"), Palette.Green, 1.8f);
        // A drooping plume: a long soft spindle bristling with fine hairs.
        var plume = Path("M36 54 Q28 34 42 20 Q58 6 84 10 Q90 16 82 24 Q66 30 56 40 Q46 50 36 54 Z");
        for (int i = 0; i <= 18; i++)
        {
            float t = i / 18f;
            float x = 36 + (t * 48), y = 50 - (t * 38) + (t * t * 2);
            float spread = (10 * MathF.Sin(t * MathF.PI * 0.9f)) + 3;
            p.Line(x, y, x - (spread * 0.6f), y - spread, Palette.Yellow.Dark(0.25f), 1.8f);
            p.Line(x, y, x + spread, y + (spread * 0.5f), Palette.Yellow.Dark(0.25f), 1.8f);
        }
        p.Body(new SKPath(plume), Palette.Yellow.Mix(Palette.Green, 0.2f));
        for (int i = 0; i < 7; i++) p.Line(44 + (i * 6), 40 - (i * 4), 48 + (i * 6), 30 - (i * 4), Palette.Yellow.Dark(0.2f), 1.5f);
        p.Shine(plume, Path("M40 46 Q34 32 46 22 Q44 34 44 44 Z"), 120);
    }

    private static void Crab(Painter p)
    {
        for (int i = 0; i < 3; i++)
        {
            p.Line(Path($"M30 {62 + (i * 6)} Q18 {64 + (i * 8)} 12 {76 + (i * 6)}"), Palette.Ink, 5);
            p.Line(Path($"M30 {62 + (i * 6)} Q18 {64 + (i * 8)} 12 {76 + (i * 6)}"), Palette.Red.Dark(0.1f), 2.5f);
            p.Line(Path($"M70 {62 + (i * 6)} Q82 {64 + (i * 8)} 88 {76 + (i * 6)}"), Palette.Ink, 5);
            p.Line(Path($"M70 {62 + (i * 6)} Q82 {64 + (i * 8)} 88 {76 + (i * 6)}"), Palette.Red.Dark(0.1f), 2.5f);
        }
        p.Line(Path("M30 54 Q18 44 20 32"), Palette.Ink, 6);
        p.Line(Path("M70 54 Q82 44 80 32"), Palette.Ink, 6);
        p.Body(Path("M20 32 Q8 26 14 14 Q22 8 28 16 L22 22 L30 24 Q30 34 20 32 Z"), Palette.Red);
        p.Body(Path("M80 32 Q92 26 86 14 Q78 8 72 16 L78 22 L70 24 Q70 34 80 32 Z"), Palette.Red);
        p.Body(Shapes.Ellipse(50, 62, 24, 17), Palette.Red);
        p.Line(42, 48, 40, 38, Palette.Ink, 2.5f);
        p.Line(58, 48, 60, 38, Palette.Ink, 2.5f);
        p.Part(Shapes.Circle(40, 36, 4.5f), Palette.White, 2);
        p.Part(Shapes.Circle(60, 36, 4.5f), Palette.White, 2);
        p.Fill(Shapes.Circle(40, 36, 2), Palette.Ink);
        p.Fill(Shapes.Circle(60, 36, 2), Palette.Ink);
        p.Line(Path("M44 66 Q50 70 56 66"), Palette.Ink, 2);
        p.Shine(Shapes.Ellipse(50, 62, 24, 17), Shapes.Ellipse(40, 54, 9, 4), 90);
    }

    private static void Stone(Painter p)
    {
        const string stone = "M16 64 Q12 40 34 32 Q52 22 72 32 Q92 44 86 66 Q80 82 52 82 Q22 82 16 64 Z";
        p.Body(Path(stone), Palette.Grey);
        p.Shade(Path(stone), Path("M10 66 Q40 76 94 60 V90 H10 Z"), 35);
        p.Fill(Shapes.Ellipse(64, 50, 6, 3), Palette.Grey.Dark(0.15f));
        p.Fill(Shapes.Ellipse(40, 62, 4, 2), Palette.Grey.Dark(0.15f));
        p.Shine(Path(stone), Shapes.Ellipse(36, 40, 12, 5).Rotated(-15, 36, 40), 100);
    }

    private static void ToyTrain(Painter p)
    {
        p.Body(Shapes.RoundRect(56, 24, 30, 46, 4), Palette.Red);
        p.Part(Shapes.RoundRect(62, 30, 18, 14, 3), Palette.Sky, 2);
        p.Part(Shapes.RoundRect(52, 18, 38, 9, 3), Palette.Ink.Light(0.2f), 2);
        p.Body(Shapes.RoundRect(14, 42, 46, 28, 12), Palette.Blue);
        p.Part(Path("M22 42 H34 L36 24 H20 Z"), Palette.Charcoal, 2.5f);
        p.Part(Shapes.RoundRect(17, 20, 22, 6, 3), Palette.Charcoal, 2);
        p.Fill(Shapes.Circle(30, 12, 5), Palette.White.WithAlpha(200));
        p.Fill(Shapes.Circle(38, 8, 3.5f), Palette.White.WithAlpha(160));
        p.Part(Path("M6 70 L14 56 V70 Z"), Palette.Yellow, 2);
        foreach (float x in new[] { 24f, 44f, 72f }) p.Body(Shapes.Circle(x, 74, 9), Palette.Charcoal);
        foreach (float x in new[] { 24f, 44f, 72f }) p.Fill(Shapes.Circle(x, 74, 3), Palette.Gold);
        p.Line(20, 62, 80, 62, Palette.Yellow, 3);
    }

    private static void Wristwatch(Painter p)
    {
        p.Body(Shapes.RoundRect(38, 6, 24, 88, 8), Palette.Brown);
        for (int i = 0; i < 3; i++) p.Fill(Shapes.Circle(50, 78 + (i * 6), 1.5f), Palette.Ink);
        p.Body(Shapes.Circle(50, 50, 24), Palette.Silver);
        p.Part(Shapes.Circle(50, 50, 18), Palette.White, 2.5f);
        p.Line(50, 50, 50, 38, Palette.Ink, 3);
        p.Line(50, 50, 59, 54, Palette.Ink, 3);
        p.Fill(Shapes.Circle(50, 50, 2.5f), Palette.Red);
        p.Part(Shapes.RoundRect(72, 46, 6, 8, 2), Palette.Silver, 2);
    }

    private static void CueStick(Painter p)
    {
        p.Turned(-45, 50, 50, () =>
        {
            p.Body(Path("M47 4 H53 L56 96 H44 Z"), Palette.Wood.Light(0.1f));
            p.Part(Path("M45.5 62 H54.5 L56 96 H44 Z"), Palette.DarkBrown, 2.5f);
            p.Part(Shapes.Rect(46.5f, 2, 7, 5), Palette.Blue, 2);
            p.Line(45.5f, 62, 54.5f, 62, Palette.White, 2);
        });
        p.Body(Shapes.Circle(76, 74, 13), Palette.Red);
        p.Part(Shapes.Circle(76, 74, 5.5f), Palette.White, 1.8f);
        Glint(p, 70, 68, 3, 2);
    }
}
