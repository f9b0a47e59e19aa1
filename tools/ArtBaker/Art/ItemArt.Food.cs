using ArtBaker.Drawing;
using SkiaSharp;

namespace ArtBaker.Art;

// Things to eat, and the dishes they come in.
public static partial class ItemArt
{
    private static void Apple(Painter p)
    {
        const string body = "M50 30 C30 18 10 32 14 56 C18 80 36 92 50 86 C64 92 82 80 86 56 C90 32 70 18 50 30 Z";
        p.Body(Path(body), Palette.Red);
        p.Shine(Path(body), Shapes.Ellipse(30, 44, 7, 12).Rotated(20, 30, 44), 130);
        p.Line(Path("M50 32 Q48 20 54 12"), Palette.Ink, 6);
        p.Line(Path("M50 32 Q48 20 54 12"), Palette.DarkBrown, 3);
        p.Part(Path("M54 22 Q66 8 80 14 Q72 28 54 22 Z"), Palette.Leaf);
    }

    private static void Bread(Painter p)
    {
        const string loaf = "M10 70 Q8 36 50 32 Q92 36 90 70 Q90 80 80 80 H20 Q10 80 10 70 Z";
        p.Body(Path(loaf), Palette.Orange.Light(0.15f));
        p.Shade(Path(loaf), Shapes.Rect(8, 70, 84, 12), 40);
        foreach (float x in new[] { 30f, 48f, 66f }) p.Line(Path($"M{x - 6} 50 Q{x} 42 {x + 8} 40"), Palette.Yellow.Light(0.4f), 4);
        p.Shine(Path(loaf), Shapes.Ellipse(34, 40, 16, 5), 70);
    }

    private static void CakeSlice(Painter p, SKColor sponge, SKColor cream, SKColor fruit)
    {
        p.Body(Path("M12 56 L70 32 L88 44 V74 L30 92 L12 82 Z"), sponge);
        p.Part(Path("M12 56 L30 66 V92 L12 82 Z"), sponge.Dark(0.1f), 2.5f);
        p.Part(Path("M30 66 L88 44 V74 L30 92 Z"), sponge, 2.5f);
        p.Fill(Path("M30 76 L88 56 V62 L30 82 Z"), cream);
        p.Fill(Path("M12 66 L30 76 V82 L12 72 Z"), cream.Dark(0.05f));
        p.Part(Path("M12 56 L70 32 L88 44 L30 66 Z"), cream);
        p.Line(Path("M36 62 Q40 70 44 62 Q48 70 52 58 Q56 66 60 54"), cream.Dark(0.08f), 3);
        p.Body(Path("M50 46 Q38 34 42 26 Q46 20 52 24 Q58 20 62 26 Q64 34 50 46 Z"), fruit);
        foreach (var (x, y) in new[] { (47f, 30f), (55f, 30f), (51f, 36f) }) p.Fill(Shapes.Ellipse(x, y, 1, 1.5f), Palette.Yellow);
        p.Part(Path("M44 24 L52 18 L60 24 L52 27 Z"), Palette.Leaf, 2);
    }

    private static void DogFood(Painter p)
    {
        p.Body(Path("M22 24 H78 L84 88 H16 Z"), Palette.Orange);
        p.Part(Path("M22 16 H78 V28 H22 Z"), Palette.Orange.Dark(0.15f));
        for (int i = 0; i < 6; i++) p.Line(28 + (i * 9), 17, 28 + (i * 9), 27, Palette.Orange.Dark(0.35f), 2);
        p.Part(Shapes.Circle(50, 56, 17), Palette.Cream, 2.5f);
        var bone = Shapes.RoundRect(40, 52, 20, 8, 4).Union(Shapes.Circle(40, 52, 4.5f)).Union(Shapes.Circle(40, 60, 4.5f))
            .Union(Shapes.Circle(60, 52, 4.5f)).Union(Shapes.Circle(60, 60, 4.5f));
        p.Part(bone, Palette.White, 2);
        foreach (var (x, y) in new[] { (86f, 86f), (92f, 80f), (8f, 88f) }) p.Part(Shapes.Ellipse(x, y, 4, 3), Palette.Brown, 1.8f);
    }

    private static void Steak(Painter p)
    {
        const string meat = "M14 50 Q10 24 40 20 Q70 16 84 34 Q96 56 74 74 Q52 90 28 80 Q16 74 14 50 Z";
        p.Body(Path(meat), Palette.Brown.Mix(Palette.Red, 0.45f));
        p.Outline(Path("M20 52 Q18 30 42 26 Q66 22 78 36"), Palette.Cream, 6);
        p.Canvas.Save();
        using (var clip = Path(meat)) p.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        for (int i = 0; i < 4; i++) p.Line(26 + (i * 16), 82, 46 + (i * 16), 34, Palette.DarkBrown.Dark(0.2f), 4);
        p.Canvas.Restore();
        p.Shine(Path(meat), Shapes.Ellipse(36, 32, 14, 5).Rotated(-12, 36, 32), 70);
    }

    private static void Orange(Painter p)
    {
        p.Body(Shapes.Circle(50, 54, 34), Palette.Orange);
        for (int i = 0; i < 9; i++) p.Fill(Shapes.Circle(34 + (i * 29 % 36), 40 + (i * 17 % 32), 1.4f), Palette.Orange.Dark(0.2f));
        p.Shine(Shapes.Circle(50, 54, 34), Shapes.Ellipse(36, 38, 10, 6).Rotated(-35, 36, 38), 120);
        p.Part(Path("M52 22 Q64 8 78 14 Q70 28 52 22 Z"), Palette.Leaf);
        p.Fill(Shapes.Circle(50, 21, 3.5f), Palette.DarkBrown);
    }

    private static void Cucumber(Painter p) => p.Turned(-35, 50, 50, () =>
    {
        p.Body(Shapes.RoundRect(14, 38, 74, 24, 12), Palette.Leaf);
        for (int i = 0; i < 8; i++) p.Fill(Shapes.Circle(22 + (i * 9), i % 2 == 0 ? 45 : 54, 1.6f), Palette.Mint.Light(0.3f));
        p.Fill(Shapes.RoundRect(20, 41, 60, 5, 2.5f), Palette.Green.Light(0.3f));
        p.Part(Path("M86 46 L96 42 L94 50 Z"), Palette.Yellow, 2);
    });

    private static void RiceDumpling(Painter p)
    {
        p.Body(Path("M50 14 L88 82 Q90 88 84 88 H16 Q10 88 12 82 Z"), Palette.Leaf);
        p.Part(Path("M50 14 L70 88 H30 Z"), Palette.Green, 2.5f);
        p.Line(Path("M50 22 L44 86 M50 22 L60 86"), Palette.Leaf.Dark(0.2f), 1.5f);
        p.Line(Path("M18 64 Q50 56 84 64"), Palette.Ink, 6);
        p.Line(Path("M18 64 Q50 56 84 64"), Palette.Sand, 3);
        p.Line(Path("M50 58 Q56 48 64 50"), Palette.Sand, 3);
    }

    private static void CandyCane(Painter p)
    {
        const string cane = "M60 90 V36 Q60 18 44 18 Q28 18 28 34";
        p.Line(Path(cane), Palette.Ink, 17);
        p.Line(Path(cane), Palette.White, 11);
        using var stripes = new SKPaint
        {
            IsAntialias = true,
            Color = Palette.Red,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 11,
            PathEffect = SKPathEffect.CreateDash([7, 7], 0),
        };
        using (var path = Path(cane)) p.Canvas.DrawPath(path, stripes);
        p.Part(Path("M24 30 Q20 40 30 42"), Palette.Leaf, 2);
    }

    private static void Cabbage(Painter p) => p.Turned(-20, 50, 50, () =>
    {
        p.Body(Path("M36 90 Q26 62 32 40 H68 Q74 62 64 90 Q50 96 36 90 Z"), Palette.Mint.Light(0.5f));
        foreach (float x in new[] { 42f, 50f, 58f }) p.Line(Path($"M{x} 88 Q{x + ((x - 50) * 0.3f)} 64 {x + ((x - 50) * 0.6f)} 44"), Palette.Mint, 2.5f);
        const string top = "M28 46 Q18 30 30 22 Q32 8 46 10 Q52 2 60 10 Q74 8 72 22 Q84 30 72 46 Q62 52 50 46 Q38 52 28 46 Z";
        p.Body(Path(top), Palette.Leaf.Light(0.15f));
        p.Line(Path("M50 46 V16 M50 32 L40 22 M50 30 L60 20"), Palette.Leaf.Light(0.5f), 2.5f);
        p.Shine(Path(top), Shapes.Ellipse(38, 24, 8, 5), 70);
    });

    private static void RiceBowl(Painter p, bool fried)
    {
        var rice = fried ? Palette.Yellow.Light(0.2f) : Palette.White;
        p.Body(Path("M20 50 Q24 24 50 22 Q76 24 80 50 Z"), rice);
        if (fried)
        {
            foreach (var (x, y) in new[] { (36f, 40f), (52f, 32f), (64f, 42f), (44f, 46f), (58f, 46f) }) p.Fill(Shapes.Circle(x, y, 3), Palette.Leaf);
            foreach (var (x, y) in new[] { (42f, 34f), (60f, 36f), (50f, 42f) }) p.Fill(Shapes.RoundRect(x - 3, y - 2, 6, 4, 1), Palette.Orange);
        }
        else
        {
            for (int i = 0; i < 8; i++) p.Fill(Shapes.Ellipse(32 + (i * 5), 40 + (i * 7 % 8), 2.4f, 1.4f).Rotated(i * 40, 32 + (i * 5), 40 + (i * 7 % 8)), Palette.Sand);
        }
        Bowl(p, Palette.White, Palette.Blue);
        p.Line(Path("M60 30 L92 10"), Palette.Ink, 6);
        p.Line(Path("M60 30 L92 10"), Palette.Wood, 3);
        p.Line(Path("M64 34 L96 18"), Palette.Ink, 6);
        p.Line(Path("M64 34 L96 18"), Palette.Wood, 3);
    }

    private static void EmptyBowl(Painter p)
    {
        p.Body(Shapes.Ellipse(50, 48, 34, 9), Palette.Blue.Light(0.5f));
        Bowl(p, Palette.White, Palette.Blue);
    }

    private static void Bowl(Painter p, SKColor colour, SKColor pattern)
    {
        const string bowl = "M14 48 H86 Q84 74 62 80 V86 H38 V80 Q16 74 14 48 Z";
        p.Body(Path(bowl), colour);
        p.Line(Path("M24 60 Q32 54 40 60 Q48 66 56 60 Q64 54 72 60"), pattern, 3);
        p.Fill(Shapes.Rect(38, 80, 24, 3), pattern.Light(0.3f));
        p.Shine(Path(bowl), Shapes.Ellipse(26, 56, 4, 6), 120);
    }

    private static void ChiliPepper(Painter p)
    {
        const string chili = "M26 26 Q40 22 50 34 Q66 54 84 88 Q56 78 38 54 Q26 38 26 26 Z";
        p.Body(Path(chili), Palette.Red);
        p.Shine(Path(chili), Path("M34 32 Q44 34 52 46 Q48 48 40 40 Z"), 130);
        p.Part(Path("M18 24 Q22 16 32 20 Q34 28 26 30 Z"), Palette.Leaf);
        p.Line(Path("M22 20 Q18 10 26 6"), Palette.Ink, 6);
        p.Line(Path("M22 20 Q18 10 26 6"), Palette.Leaf, 3);
    }

    private static void Cheese(Painter p)
    {
        p.Body(Path("M10 60 L70 24 L90 40 V76 L10 86 Z"), Palette.Yellow);
        p.Part(Path("M10 60 L90 40 V76 L10 86 Z"), Palette.Yellow.Dark(0.08f), 2.5f);
        foreach (var (x, y, r) in new[] { (30f, 70f, 5f), (56f, 62f, 7f), (78f, 58f, 4f), (46f, 78f, 3.5f), (60f, 36f, 4f) })
            p.Part(Shapes.Circle(x, y, r), Palette.Orange.Light(0.3f), 2);
    }

    private static void Drumstick(Painter p) => p.Turned(30, 50, 50, () =>
    {
        p.Body(Shapes.RoundRect(44, 56, 12, 30, 5), Palette.Cream);
        p.Body(Shapes.Circle(44, 88, 7).Union(Shapes.Circle(56, 88, 7)), Palette.Cream);
        const string meat = "M50 10 Q80 12 78 42 Q76 60 56 64 H44 Q24 60 22 42 Q20 12 50 10 Z";
        p.Body(Path(meat), Palette.Brown.Light(0.1f));
        p.Shine(Path(meat), Shapes.Ellipse(38, 26, 9, 6).Rotated(-30, 38, 26), 90);
        p.Line(Path("M34 46 Q44 52 56 46"), Palette.Brown.Dark(0.2f), 2.5f);
    });

    private static void Watermelon(Painter p)
    {
        p.Body(Path("M10 30 H90 Q86 80 50 90 Q14 80 10 30 Z"), Palette.Leaf);
        p.Part(Path("M16 30 H84 Q80 74 50 83 Q20 74 16 30 Z"), Palette.Cream, 2);
        p.Part(Path("M20 30 H80 Q76 70 50 78 Q24 70 20 30 Z"), Palette.Red, 2);
        foreach (var (x, y) in new[] { (34f, 42f), (50f, 48f), (66f, 42f), (42f, 58f), (58f, 58f), (50f, 68f) })
            p.Fill(Shapes.Ellipse(x, y, 2.2f, 3.5f), Palette.Ink);
        p.Fill(Shapes.Rect(20, 30, 60, 4), Palette.Pink.Light(0.3f));
    }

    private static void PotatoChips(Painter p)
    {
        const string bag = "M18 16 H82 L76 50 L82 86 H18 L24 50 Z";
        p.Body(Path(bag), Palette.Blue);
        for (int i = 0; i < 8; i++) p.Line(22 + (i * 8), 14, 22 + (i * 8), 22, Palette.Navy, 2);
        for (int i = 0; i < 8; i++) p.Line(22 + (i * 8), 80, 22 + (i * 8), 88, Palette.Navy, 2);
        p.Part(Shapes.Ellipse(50, 52, 20, 14).Rotated(-15, 50, 52), Palette.Yellow);
        p.Fill(Shapes.Circle(44, 50, 2), Palette.Orange);
        p.Fill(Shapes.Circle(54, 56, 2), Palette.Orange);
        p.Fill(Shapes.RoundRect(30, 26, 40, 8, 4), Palette.Red);
        p.Shine(Path(bag), Shapes.Rect(24, 20, 6, 64), 70);
    }
}
