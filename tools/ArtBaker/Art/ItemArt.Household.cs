using ArtBaker.Drawing;
using SkiaSharp;

namespace ArtBaker.Art;

// Things of the house: tools, devices, containers and papers.
public static partial class ItemArt
{
    private static void Cartridge(Painter p, SKColor shell, SKColor label, bool worn)
    {
        p.Body(Path("M24 14 H76 Q80 14 80 18 V74 L74 80 V88 H26 V80 L20 74 V18 Q20 14 24 14 Z"), shell);
        for (int i = 0; i < 4; i++) p.Line(32 + (i * 12), 18, 32 + (i * 12), 26, shell.Dark(0.3f), 2.5f);
        p.Part(Shapes.RoundRect(29, 32, 42, 34, 4), label);
        p.Fill(Shapes.Star(50, 49, 11, 5), Palette.Yellow);
        p.Part(Shapes.Rect(30, 80, 40, 8), Palette.Gold, 2);
        for (int i = 0; i < 5; i++) p.Line(35 + (i * 7.5f), 81, 35 + (i * 7.5f), 87, Palette.Gold.Dark(0.3f), 1.5f);
        if (worn)
        {
            p.Line(Path("M62 14 L58 24 L64 30 L60 38"), Palette.Ink, 2);
            p.Line(Path("M20 30 Q28 26 34 32 M20 38 Q30 32 38 40 M24 24 L30 36"), Palette.White.WithAlpha(200), 1.5f);
            p.Fill(Shapes.Ellipse(70, 60, 7, 4), Palette.Brown.WithAlpha(90));
        }
        else
        {
            p.Shine(Path("M24 14 H76 Q80 14 80 18 V74 L74 80 V88 H26 V80 L20 74 V18 Q20 14 24 14 Z"), Shapes.Rect(20, 14, 8, 60), 90);
        }
    }

    private static void VacuumCleaner(Painter p)
    {
        p.Line(Path("M62 8 L54 60"), Palette.Ink, 9);
        p.Line(Path("M62 8 L54 60"), Palette.Silver, 4.5f);
        p.Body(Shapes.RoundRect(55, 4, 18, 10, 5), Palette.Charcoal);
        p.Body(Path("M36 34 Q36 26 46 26 H58 Q66 26 66 34 V66 Q66 74 58 74 H46 Q36 74 36 66 Z"), Palette.Blue);
        p.Part(Shapes.RoundRect(42, 36, 18, 22, 6), Palette.Sky);
        p.Line(Path("M38 72 Q30 78 28 84"), Palette.Charcoal, 5);
        p.Body(Path("M14 82 Q14 76 22 76 H60 Q68 76 68 82 V86 Q68 90 62 90 H18 Q14 90 14 86 Z"), Palette.Charcoal.Light(0.2f));
        p.Body(Shapes.Circle(66, 86, 6), Palette.Ink.Light(0.2f));
        p.Shine(Path("M36 34 Q36 26 46 26 H58 Q66 26 66 34 V66 Q66 74 58 74 H46 Q36 74 36 66 Z"), Shapes.Rect(36, 26, 9, 48), 90);
    }

    private static void RemoteControl(Painter p) => p.Turned(-18, 50, 50, () =>
    {
        p.Body(Shapes.RoundRect(34, 8, 32, 84, 12), Palette.Charcoal);
        p.Part(Shapes.Circle(50, 20, 5.5f), Palette.Red, 2);
        p.Part(Shapes.Circle(50, 38, 9), Palette.Grey, 2);
        p.Fill(Shapes.Circle(50, 38, 3.5f), Palette.Charcoal);
        for (int r = 0; r < 3; r++)
        {
            for (int c = 0; c < 3; c++) p.Part(Shapes.RoundRect(39 + (c * 8), 53 + (r * 9), 6, 6, 2), r == 0 ? Palette.Green : Palette.Silver, 1.5f);
        }
        Glint(p, 39, 14, 2.5f, 5, 0);
    });

    private static void BaseballBat(Painter p) => p.Turned(40, 50, 50, () =>
    {
        p.Body(Path("M45 94 H55 L57 58 Q62 30 60 10 Q50 4 40 10 Q38 30 43 58 Z"), Palette.Wood);
        p.Part(Path("M45 94 H55 L56 72 H44 Z"), Palette.Charcoal, 2.5f);
        p.Part(Shapes.Ellipse(50, 94, 8, 3.5f), Palette.Charcoal.Dark(0.2f), 2.5f);
        p.Line(Path("M44 12 Q43 30 46 52"), Palette.White.WithAlpha(160), 3);
    });

    private static void ScrollPainting(Painter p)
    {
        p.Body(Shapes.Rect(22, 16, 56, 68), Palette.Cream);
        p.Part(Shapes.Rect(28, 24, 44, 50), Palette.Sky.Light(0.5f), 2);
        p.Fill(Path("M28 74 L40 50 L48 60 L58 40 L72 74 Z"), Palette.Leaf.Light(0.2f));
        p.Fill(Path("M53 48 L58 40 L63 48 Z"), Palette.White);
        p.Fill(Shapes.Circle(38, 34, 5), Palette.Red);
        p.Outline(Shapes.Rect(28, 24, 44, 50), Palette.Ink, 2);
        p.Body(Shapes.RoundRect(14, 10, 72, 9, 4), Palette.Brown);
        p.Body(Shapes.RoundRect(14, 81, 72, 9, 4), Palette.Brown);
        p.Line(Path("M40 10 Q50 0 60 10"), Palette.Red, 2.5f);
    }

    private static void Sunglasses(Painter p)
    {
        p.Line(Path("M14 44 L6 36"), Palette.Ink, 4);
        p.Line(Path("M86 44 L94 36"), Palette.Ink, 4);
        p.Line(Path("M44 44 Q50 38 56 44"), Palette.Ink, 5);
        var left = Path("M10 40 H44 V52 Q44 68 28 68 Q10 68 10 52 Z");
        var right = Path("M56 40 H90 V52 Q90 68 72 68 Q56 68 56 52 Z");
        p.Body(new SKPath(left), Palette.Navy.Dark(0.3f));
        p.Body(new SKPath(right), Palette.Navy.Dark(0.3f));
        p.Shine(left, Path("M14 44 L30 44 L16 62 Z"), 80);
        p.Shine(right, Path("M60 44 L76 44 L62 62 Z"), 80);
    }

    private static void Hammer(Painter p) => p.Turned(-35, 50, 50, () =>
    {
        p.Body(Shapes.RoundRect(44, 30, 12, 64, 5), Palette.Wood);
        p.Part(Shapes.RoundRect(43, 72, 14, 22, 5), Palette.Red, 2.5f);
        p.Body(Path("M24 12 H66 Q72 12 72 18 V30 Q72 36 66 36 H24 L18 30 V18 Z"), Palette.Silver.Dark(0.1f));
        p.Part(Path("M72 14 L84 10 Q88 24 84 38 L72 34 Z"), Palette.Silver.Dark(0.2f));
        p.Fill(Shapes.Rect(26, 15, 38, 5), Palette.White.WithAlpha(140));
    });

    private static void Bottle(Painter p)
    {
        var glass = Path("M42 24 V34 Q28 42 28 56 V84 Q28 90 34 90 H66 Q72 90 72 84 V56 Q72 42 58 34 V24 Z");
        p.Body(new SKPath(glass), Palette.Mint.WithAlpha(230));
        p.Shade(new SKPath(glass), Shapes.Rect(28, 66, 44, 26), 30);
        p.Part(Shapes.RoundRect(40, 10, 20, 16, 4), Palette.Wood);
        p.Shine(glass, Shapes.RoundRect(33, 46, 6, 36, 3), 150);
    }

    private static void TornDrawing(Painter p, bool left)
    {
        p.Turned(left ? -6 : 6, 50, 50, () =>
        {
            string edge = left
                ? "M20 14 H60 L54 24 L62 34 L53 44 L61 54 L54 64 L62 74 L56 86 H20 Z"
                : "M80 14 H44 L38 24 L46 34 L37 44 L45 54 L38 64 L46 74 L40 86 H80 Z";
            var paper = Path(edge);
            p.Body(new SKPath(paper), Palette.White);
            p.Canvas.Save();
            p.Canvas.ClipPath(paper, SKClipOperation.Intersect, true);
            for (int y = 24; y < 86; y += 10) p.Line(14, y, 86, y, Palette.Sky, 1.2f);
            p.Line(Path("M30 70 V46 L50 30 L70 46 V70 Z"), Palette.Blue, 3);
            p.Line(Path("M44 70 V56 H56 V70"), Palette.Blue, 3);
            p.Line(Path("M26 46 L50 26 L74 46"), Palette.Red, 3);
            p.Canvas.Restore();
            p.Outline(paper, Palette.Ink, p.OutlineWidth);
        });
    }

    private static void Flashlight(Painter p) => p.Turned(-30, 50, 50, () =>
    {
        p.Fill(Path("M58 38 L90 26 Q94 50 90 74 L58 62 Z"), Palette.Yellow.WithAlpha(120));
        p.Body(Shapes.RoundRect(6, 40, 36, 20, 6), Palette.Red);
        p.Body(Path("M40 36 H52 L58 32 V68 L52 64 H40 Z"), Palette.Charcoal);
        p.Part(Shapes.Ellipse(58, 50, 4, 17), Palette.Yellow.Light(0.3f), 2.5f);
        p.Part(Shapes.RoundRect(18, 36, 10, 6, 2), Palette.Silver, 2);
        Glint(p, 20, 45, 9, 2, 0);
    });

    private static void MobilePhone(Painter p) => p.Turned(-10, 50, 50, () =>
    {
        p.Body(Shapes.RoundRect(30, 8, 40, 84, 9), Palette.Charcoal);
        p.Part(Shapes.RoundRect(34, 16, 32, 62, 4), Palette.Sky, 2);
        p.Fill(Shapes.RoundRect(38, 22, 10, 10, 3), Palette.Pink);
        p.Fill(Shapes.RoundRect(52, 22, 10, 10, 3), Palette.Green);
        p.Fill(Shapes.RoundRect(38, 36, 10, 10, 3), Palette.Yellow);
        p.Fill(Shapes.RoundRect(52, 36, 10, 10, 3), Palette.Purple);
        p.Part(Shapes.Circle(50, 85, 3.5f), Palette.Grey, 1.5f);
        p.Shine(Shapes.RoundRect(34, 16, 32, 62, 4), Path("M34 16 H48 L34 44 Z"), 90);
    });

    private static void TapeRecorder(Painter p)
    {
        p.Line(Path("M30 26 V14 H70 V26"), Palette.Ink, 6);
        p.Line(Path("M30 26 V14 H70 V26"), Palette.Silver, 3);
        p.Body(Shapes.RoundRect(8, 24, 84, 58, 10), Palette.Red.Light(0.1f));
        p.Part(Shapes.Circle(26, 58, 14), Palette.Charcoal);
        p.Part(Shapes.Circle(74, 58, 14), Palette.Charcoal);
        p.Fill(Shapes.Circle(26, 58, 5), Palette.Grey);
        p.Fill(Shapes.Circle(74, 58, 5), Palette.Grey);
        p.Part(Shapes.RoundRect(40, 46, 20, 24, 3), Palette.Sky.Light(0.3f), 2);
        for (int i = 0; i < 4; i++) p.Part(Shapes.RoundRect(18 + (i * 9), 30, 7, 6, 1.5f), Palette.Silver, 1.5f);
        p.Fill(Shapes.RoundRect(62, 31, 22, 4, 2), Palette.Yellow);
    }

    private static void HandheldConsole(Painter p)
    {
        p.Body(Shapes.RoundRect(10, 24, 80, 54, 18), Palette.Purple.Light(0.1f));
        p.Part(Shapes.RoundRect(32, 32, 36, 28, 4), Palette.Mint, 2.5f);
        p.Fill(Shapes.Circle(44, 48, 4), Palette.Pink);
        p.Fill(Path("M52 54 L58 40 L64 54 Z"), Palette.Leaf);
        p.Fill(Shapes.Rect(16, 47, 12, 4), Palette.Ink);
        p.Fill(Shapes.Rect(20, 43, 4, 12), Palette.Ink);
        p.Part(Shapes.Circle(78, 44, 4), Palette.Red, 1.5f);
        p.Part(Shapes.Circle(84, 52, 4), Palette.Yellow, 1.5f);
        p.Part(Shapes.RoundRect(42, 66, 7, 4, 2), Palette.Grey, 1.5f);
        p.Part(Shapes.RoundRect(52, 66, 7, 4, 2), Palette.Grey, 1.5f);
    }

    private static void Dictionary(Painter p)
    {
        p.Body(Path("M20 20 L62 12 L82 22 V82 L40 90 L20 80 Z"), Palette.Red.Dark(0.1f));
        p.Part(Path("M40 30 L82 22 V82 L40 90 Z"), Palette.Cream, 2.5f);
        for (int i = 0; i < 5; i++) p.Line(42, 40 + (i * 10), 80, 32 + (i * 10), Palette.Sand, 1.5f);
        p.Part(Path("M20 20 L62 12 L82 22 L40 30 Z"), Palette.Red);
        p.Part(Path("M20 20 L40 30 V90 L20 80 Z"), Palette.Red.Dark(0.15f));
        p.Part(Shapes.Rect(26, 44, 8, 20), Palette.Gold, 2);
        foreach (float y in new[] { 38f, 52f, 66f }) p.Part(Shapes.RoundRect(80, y, 6, 8, 2), y > 50 ? Palette.Blue : Palette.Yellow, 1.5f);
    }

    private static void Ruler(Painter p) => p.Turned(-30, 50, 50, () =>
    {
        p.Body(Shapes.RoundRect(6, 38, 88, 24, 4), Palette.Yellow);
        for (int i = 0; i < 17; i++) p.Line(11 + (i * 5), 38, 11 + (i * 5), i % 2 == 0 ? 50 : 45, Palette.Ink, 1.8f);
        p.Fill(Shapes.Circle(86, 54, 2.5f), Palette.Ink);
    });

    private static void KeyCard(Painter p) => p.Turned(-12, 50, 50, () =>
    {
        p.Body(Shapes.RoundRect(12, 24, 76, 52, 8), Palette.Blue);
        p.Part(Shapes.RoundRect(20, 40, 18, 14, 3), Palette.Gold, 2);
        p.Line(22, 47, 36, 47, Palette.Gold.Dark(0.3f), 1.2f);
        p.Line(29, 41, 29, 53, Palette.Gold.Dark(0.3f), 1.2f);
        p.Fill(Shapes.Rect(12, 62, 76, 6), Palette.Navy);
        p.Fill(Shapes.RoundRect(46, 38, 34, 5, 2), Palette.White);
        p.Fill(Shapes.RoundRect(46, 48, 24, 5, 2), Palette.Sky);
        p.Part(Shapes.RoundRect(70, 28, 12, 5, 2.5f), Palette.White, 1.5f);
    });

    private static void PickleJar(Painter p)
    {
        var jar = Shapes.RoundRect(22, 26, 56, 64, 12);
        p.Body(new SKPath(jar), Palette.Mint.Light(0.4f).WithAlpha(235));
        p.Canvas.Save();
        p.Canvas.ClipPath(jar, SKClipOperation.Intersect, true);
        p.Fill(Shapes.Rect(22, 50, 56, 40), Palette.Yellow.Light(0.5f).WithAlpha(200));
        p.Part(Shapes.RoundRect(30, 40, 12, 44, 6).Rotated(-8, 36, 62), Palette.Leaf);
        p.Part(Shapes.RoundRect(44, 36, 12, 48, 6), Palette.Green);
        p.Part(Shapes.RoundRect(58, 42, 12, 42, 6).Rotated(10, 64, 62), Palette.Leaf.Light(0.1f));
        p.Canvas.Restore();
        p.Outline(new SKPath(jar), Palette.Ink, p.OutlineWidth);
        p.Shine(jar, Shapes.RoundRect(26, 32, 5, 50, 2.5f), 170);
        p.Body(Shapes.RoundRect(18, 14, 64, 14, 5), Palette.Red);
        for (int i = 0; i < 6; i++) p.Line(26 + (i * 10), 16, 26 + (i * 10), 26, Palette.Red.Dark(0.25f), 2);
    }

    private static void SaltShaker(Painter p)
    {
        var glass = Path("M34 36 H66 L70 86 Q70 90 66 90 H34 Q30 90 30 86 Z");
        p.Body(new SKPath(glass), Palette.Sky.Light(0.5f));
        p.Canvas.Save();
        p.Canvas.ClipPath(glass, SKClipOperation.Intersect, true);
        p.Fill(Shapes.Rect(20, 52, 60, 40), Palette.White);
        for (int i = 0; i < 12; i++) p.Fill(Shapes.Circle(34 + (i * 37 % 34), 56 + (i * 13 % 30), 1.2f), Palette.Grey);
        p.Canvas.Restore();
        p.Outline(new SKPath(glass), Palette.Ink, p.OutlineWidth);
        p.Shine(glass, Shapes.RoundRect(35, 40, 5, 44, 2.5f), 160);
        p.Body(Path("M34 36 Q34 14 50 12 Q66 14 66 36 Z"), Palette.Silver);
        foreach (var (x, y) in new[] { (44f, 22f), (50f, 18f), (56f, 22f), (47f, 28f), (53f, 28f) }) p.Fill(Shapes.Circle(x, y, 1.6f), Palette.Ink);
    }

    private static void Hook(Painter p)
    {
        p.Line(Path("M50 22 V58 Q50 80 36 80 Q24 80 24 68 L30 62"), Palette.Ink, 13);
        p.Line(Path("M50 22 V58 Q50 80 36 80 Q24 80 24 68 L30 62"), Palette.Silver, 6.5f);
        p.Part(Path("M24 60 L34 58 L28 68 Z"), Palette.Silver, 2.5f);
        p.Outline(Shapes.Circle(50, 16, 9), Palette.Ink, 9);
        p.Outline(Shapes.Circle(50, 16, 9), Palette.Gold, 4.5f);
        p.Line(Path("M47 30 V54"), Palette.White, 2);
    }

    private static void Rope(Painter p)
    {
        p.Body(Shapes.Ellipse(48, 56, 38, 30), Palette.Sand);
        p.Outline(Shapes.Ellipse(48, 56, 28, 21), Palette.Ink, 2.5f);
        p.Outline(Shapes.Ellipse(48, 56, 18, 13), Palette.Ink, 2.5f);
        p.Fill(Shapes.Ellipse(48, 56, 9, 6), Palette.Sand.Dark(0.3f));
        for (int i = 0; i < 16; i++)
        {
            double a = i * Math.PI / 8;
            float x = 48 + (33 * (float)Math.Cos(a)), y = 56 + (25.5f * (float)Math.Sin(a));
            p.Line(x - 2, y - 2, x + 2, y + 2, Palette.Brown, 1.5f);
        }
        p.Line(Path("M80 64 Q94 70 90 84"), Palette.Ink, 9);
        p.Line(Path("M80 64 Q94 70 90 84"), Palette.Sand, 5);
    }

    /// <summary>The brass key, also the slot machine's winning symbol.</summary>
    internal static void Key(Painter p) => p.Turned(-40, 50, 50, () =>
    {
        var bow = Shapes.Circle(50, 24, 17).Minus(Shapes.Circle(50, 24, 7));
        p.Body(Shapes.RoundRect(45, 36, 10, 54, 3), Palette.Gold);
        p.Part(Path("M55 70 H66 V76 H60 V82 H55 Z"), Palette.Gold);
        p.Part(Path("M55 84 H64 V90 H55 Z"), Palette.Gold);
        p.Body(bow, Palette.Gold);
        Glint(p, 42, 16, 5, 2.5f);
    });

    private static void AntiqueCoin(Painter p)
    {
        var coin = Shapes.Circle(50, 50, 38).Minus(Shapes.Rect(42, 42, 16, 16));
        p.Body(new SKPath(coin), Palette.Gold.Dark(0.1f));
        p.Outline(Shapes.Circle(50, 50, 31), Palette.Gold.Dark(0.35f), 2.5f);
        p.Outline(Shapes.Rect(38, 38, 24, 24), Palette.Gold.Dark(0.35f), 2.5f);
        foreach (var (x, y) in new[] { (50f, 28f), (50f, 72f), (28f, 50f), (72f, 50f) }) p.Fill(Shapes.RoundRect(x - 4, y - 4, 8, 8, 2), Palette.Gold.Dark(0.4f));
        p.Shine(coin, Shapes.Ellipse(34, 30, 14, 8).Rotated(-35, 34, 30), 90);
    }

    private static void CassetteTape(Painter p)
    {
        p.Body(Shapes.RoundRect(10, 22, 80, 56, 6), Palette.Charcoal);
        p.Part(Shapes.RoundRect(18, 28, 64, 30, 3), Palette.Orange.Light(0.2f), 2);
        p.Fill(Shapes.Rect(18, 32, 64, 5), Palette.Red);
        p.Part(Shapes.RoundRect(28, 40, 44, 14, 6), Palette.White, 2);
        p.Outline(Shapes.Circle(37, 47, 4), Palette.Ink, 2.5f);
        p.Outline(Shapes.Circle(63, 47, 4), Palette.Ink, 2.5f);
        p.Part(Path("M28 78 L32 64 H68 L72 78 Z"), Palette.Grey, 2);
        foreach (float x in new[] { 40f, 60f }) p.Fill(Shapes.Circle(x, 71, 2.5f), Palette.Ink);
    }

    private static void Comb(Painter p) => p.Turned(-15, 50, 50, () =>
    {
        for (int i = 0; i < 14; i++) p.Part(Shapes.RoundRect(14 + (i * 5.2f), 44, 3.4f, 30, 1.7f), Palette.Wood, 1.6f);
        p.Body(Path("M10 46 Q10 26 30 26 H70 Q90 26 90 46 Z"), Palette.Wood.Dark(0.1f));
        p.Line(Path("M22 36 H78"), Palette.Wood.Light(0.3f), 2.5f);
    });

    private static void PasswordNote(Painter p) => p.Turned(-6, 50, 50, () =>
    {
        p.Body(Path("M14 16 H86 V76 L72 90 H14 Z"), Palette.Yellow.Light(0.3f));
        p.Part(Path("M86 76 L72 76 V90 Z"), Palette.Yellow.Dark(0.1f), 2);
        for (int i = 0; i < 4; i++) p.Body(Shapes.Star(26 + (i * 16), 48, 6.5f, 2.8f, 6), Palette.Navy, shadow: false);
        p.Line(20, 62, 76, 62, Palette.Orange, 2);
        p.Line(20, 72, 60, 72, Palette.Orange, 2);
        p.Part(Shapes.Circle(50, 16, 6), Palette.Red);
        Glint(p, 48, 14, 2, 1.2f);
    });
}
