using ArtBaker.Atlases;
using ArtBaker.Drawing;
using SkiaSharp;

namespace ArtBaker.Art;

/// <summary>
/// "Sprites/Games/LaoHuJi", the slot machine: the symbol tiles of the three kinds ("tx_1" a cherry, "tx_2" a
/// bomb, "tx_3" a key), the machine's cabinet with three reel windows, the lever's animation frames
/// ("lever_0" up … "lever_3" pulled down, each on the same canvas so the frames line up), a coin, the coin
/// slot, and the row buttons in both states.
/// </summary>
public static class SlotMachineArt
{
    public const string AtlasPath = "Sprites/Games/LaoHuJi";
    public const int LeverFrames = 4;

    public static Atlas Build()
    {
        var atlas = new Atlas(AtlasPath);
        atlas.Add("tx_1", Pictures.Draw(120, 120, p => Tile(p, Cherry), 100));
        atlas.Add("tx_2", Pictures.Draw(120, 120, p => Tile(p, Bomb), 100));
        atlas.Add("tx_3", Pictures.Draw(120, 120, p => Tile(p, ItemArt.Key), 100));
        atlas.Add("machine", Pictures.Draw(560, 700, Machine));
        for (int i = 0; i < LeverFrames; i++)
        {
            float t = i / (float)(LeverFrames - 1);
            atlas.Add($"lever_{i}", Pictures.Draw(120, 420, p => Lever(p, t)));
        }
        atlas.Add("coin", Pictures.Draw(80, 80, Coin, 80));
        atlas.Add("coin_slot", Pictures.Draw(140, 90, CoinSlot));
        atlas.Add("btn_spin", Pictures.Draw(140, 100, p => UiKit.Button(p, new SKRect(0, 0, 140, 100), Palette.Red)));
        atlas.Add("btn_spin_pressed", Pictures.Draw(140, 100, p => UiKit.Button(p, new SKRect(0, 0, 140, 100), Palette.Red, pressed: true)));
        return atlas;
    }

    private static void Tile(Painter p, Action<Painter> symbol)
    {
        p.OutlineWidth = 3;
        p.ShadowDrop = 0;
        p.Fill(Shapes.RoundRect(2, 2, 96, 96, 14), Palette.White);
        p.Outline(Shapes.RoundRect(2, 2, 96, 96, 14), Palette.Sand, 3);
        p.ShadowDrop = 2.5f;
        symbol(p);
    }

    private static void Cherry(Painter p)
    {
        p.Line(Path("M34 62 Q40 30 60 18 M66 58 Q62 36 60 18"), Palette.Ink, 6);
        p.Line(Path("M34 62 Q40 30 60 18 M66 58 Q62 36 60 18"), Palette.Leaf, 3);
        p.Part(Path("M60 18 Q76 8 84 20 Q70 28 60 18 Z"), Palette.Green, 2.5f);
        p.Body(Shapes.Circle(32, 68, 17), Palette.Red);
        p.Body(Shapes.Circle(66, 66, 17), Palette.Red);
        p.Fill(Shapes.Ellipse(26, 62, 4, 6), Palette.White.WithAlpha(170));
        p.Fill(Shapes.Ellipse(60, 60, 4, 6), Palette.White.WithAlpha(170));
    }

    private static void Bomb(Painter p)
    {
        p.Line(Path("M62 30 Q70 16 80 18"), Palette.Ink, 5);
        p.Line(Path("M62 30 Q70 16 80 18"), Palette.Sand, 2.5f);
        p.Fill(Shapes.Star(82, 16, 9, 4, 6), Palette.Orange);
        p.Fill(Shapes.Star(82, 16, 5, 2, 6), Palette.Yellow);
        p.Body(Shapes.RoundRect(52, 26, 16, 12, 3).Rotated(35, 60, 32), Palette.Charcoal.Light(0.2f));
        p.Body(Shapes.Circle(46, 60, 28), Palette.Charcoal);
        p.Fill(Shapes.Ellipse(36, 48, 7, 10).Rotated(30, 36, 48), Palette.White.WithAlpha(120));
    }

    private static void Machine(Painter p)
    {
        p.OutlineWidth = UiKit.Edge;
        p.ShadowDrop = 8;
        p.Body(Path("M40 120 Q40 40 120 30 H440 Q520 40 520 120 V660 Q520 690 490 690 H70 Q40 690 40 660 Z"), Palette.Red);
        p.Shine(Path("M40 120 Q40 40 120 30 H440 Q520 40 520 120 V660 Q520 690 490 690 H70 Q40 690 40 660 Z"), Shapes.Rect(40, 30, 40, 660), 60);
        p.Part(Shapes.RoundRect(90, 60, 380, 90, 40), Palette.Gold);
        for (int i = 0; i < 7; i++) p.Body(Shapes.Circle(130 + (i * 50), 105, 14), i % 2 == 0 ? Palette.Yellow.Light(0.3f) : Palette.White, shadow: false);
        p.Part(Shapes.RoundRect(70, 180, 420, 400, 26), Palette.Cream.Dark(0.05f));
        for (int i = 0; i < 3; i++) p.Part(Shapes.RoundRect(90, 196 + (i * 126), 380, 118, 16), Palette.White, 4);
        p.Body(Shapes.RoundRect(70, 600, 420, 60, 20), Palette.Red.Dark(0.2f));
        p.Part(Shapes.RoundRect(220, 612, 120, 36, 12), Palette.Ink.Light(0.2f), 3);
    }

    // Frame t = 0: the lever stands up; t = 1: pulled down to its lowest. The lever swings towards the
    // viewer about the hub in the middle of the canvas, so its stick shortens and its knob grows on the way.
    private static void Lever(Painter p, float t)
    {
        p.OutlineWidth = UiKit.Edge;
        p.ShadowDrop = 4;
        const float hubY = 210, length = 150;
        float knobY = hubY - (length * MathF.Cos(MathF.PI * t));
        float knob = 28 + (8 * MathF.Sin(MathF.PI * t));
        p.Body(Shapes.RoundRect(30, hubY - 34, 60, 68, 14), Palette.Charcoal);
        p.Line(60, hubY, 60, knobY, Palette.Ink, 22);
        p.Line(60, hubY, 60, knobY, Palette.Silver, 12);
        p.Body(Shapes.Circle(60, hubY, 14), Palette.Gold);
        p.Body(Shapes.Circle(60, knobY, knob), Palette.Red);
        p.Fill(Shapes.Ellipse(60 - (knob * 0.35f), knobY - (knob * 0.35f), knob * 0.3f, knob * 0.2f), Palette.White.WithAlpha(170));
    }

    private static void Coin(Painter p)
    {
        p.OutlineWidth = 4;
        p.Body(Shapes.Circle(40, 40, 32), Palette.Gold);
        p.Outline(Shapes.Circle(40, 40, 24), Palette.Gold.Dark(0.3f), 3);
        p.Body(Shapes.Star(40, 40, 14, 6), Palette.Yellow.Light(0.3f), shadow: false);
        p.Shine(Shapes.Circle(40, 40, 32), Shapes.Ellipse(28, 24, 10, 6).Rotated(-35, 28, 24), 110);
    }

    private static void CoinSlot(Painter p)
    {
        p.OutlineWidth = UiKit.Edge;
        p.Body(Shapes.RoundRect(8, 8, 124, 70, 16), Palette.Silver);
        p.Part(Shapes.RoundRect(58, 20, 24, 46, 8), Palette.Ink, 3);
        p.Fill(Shapes.Polygon(22, 36, 40, 36, 31, 50), Palette.Yellow);
        p.Fill(Shapes.Polygon(100, 36, 118, 36, 109, 50), Palette.Yellow);
    }

    private static SKPath Path(string svg) => Shapes.Svg(svg);
}
