using ArtBaker.Atlases;
using ArtBaker.Drawing;
using SkiaSharp;

namespace ArtBaker.Art;

/// <summary>
/// "Sprites/Main/UI2": the interface pieces without words — panels, buttons in their normal and pressed
/// states, slots and the bar, the level grid's buttons, lock and marker, the top bar with its clock, the
/// hint card frame, the slider, the recommended-game icons, and a white square for masks and tints.
/// </summary>
public static class InterfaceArt
{
    public const string AtlasPath = "Sprites/Main/UI2";

    private static readonly (string Name, SKColor Colour)[] buttonColours =
        [("green", Palette.Green), ("orange", Palette.Orange), ("blue", Palette.Blue), ("pink", Palette.Pink)];

    private static readonly (string Name, SKColor Colour, Action<Painter, SKRect> Icon)[] roundButtons =
    [
        ("bt_home", Palette.Blue, Icons.Home),
        ("bt_retry", Palette.Orange, Icons.Retry),
        ("bt_close", Palette.Red, Icons.Close),
        ("bt_menu", Palette.Purple, Icons.Menu),
        ("bt_hint", Palette.Yellow.Dark(0.05f), Icons.Bulb),
        ("bt_left", Palette.Green, Icons.Left),
        ("bt_right", Palette.Green, Icons.Right),
        ("bt_play", Palette.Green, Icons.Play),
        ("bt_volume", Palette.Blue, Icons.Volume),
    ];

    public static Atlas Build()
    {
        var atlas = new Atlas(AtlasPath);
        atlas.Add("white", Pictures.Draw(16, 16, p => p.Canvas.Clear(SKColors.White)));
        atlas.Add("panel_large", Pictures.Draw(660, 1000, p => UiKit.Panel(p, 660, 1000)));
        atlas.Add("panel_medium", Pictures.Draw(620, 680, p => UiKit.Panel(p, 620, 680)));
        atlas.Add("panel_small", Pictures.Draw(580, 420, p => UiKit.Panel(p, 580, 420)));
        atlas.Add("ribbon", Pictures.Draw(460, 110, p => UiKit.Ribbon(p, 460, 110, Palette.Red)));
        foreach (var (name, colour) in buttonColours)
        {
            atlas.Add($"btn_{name}", Pictures.Draw(300, 120, p => UiKit.Button(p, new SKRect(0, 0, 300, 120), colour)));
            atlas.Add($"btn_{name}_pressed", Pictures.Draw(300, 120, p => UiKit.Button(p, new SKRect(0, 0, 300, 120), colour, pressed: true)));
        }
        foreach (var (name, colour, icon) in roundButtons)
        {
            atlas.Add(name, Pictures.Draw(120, 120, p => UiKit.RoundButton(p, 120, colour, false, icon)));
            atlas.Add(name + "_pressed", Pictures.Draw(120, 120, p => UiKit.RoundButton(p, 120, colour, true, icon)));
        }
        atlas.Add("arrow_left", Pictures.Draw(96, 150, p => SideArrow(p, false, false)));
        atlas.Add("arrow_left_pressed", Pictures.Draw(96, 150, p => SideArrow(p, false, true)));
        atlas.Add("arrow_right", Pictures.Draw(96, 150, p => SideArrow(p, true, false)));
        atlas.Add("arrow_right_pressed", Pictures.Draw(96, 150, p => SideArrow(p, true, true)));
        atlas.Add("topbar_bg", Pictures.Draw(720, 130, TopBar));
        atlas.Add("day_plate", Pictures.Draw(240, 76, p => UiKit.Plate(p, 240, 76, Palette.Cream)));
        atlas.Add("timer_plate", Pictures.Draw(200, 70, p => UiKit.Plate(p, 200, 70, Palette.Navy.Light(0.2f))));
        atlas.Add("clock_face", Pictures.Draw(120, 120, ClockFace));
        atlas.Add("clock_hand", Pictures.Draw(120, 120, ClockHand));
        atlas.Add("bar_bg", Pictures.Draw(720, 180, InventoryBar));
        atlas.Add("slot", Pictures.Draw(132, 132, p => Slot(p, false)));
        atlas.Add("slot_selected", Pictures.Draw(132, 132, p => Slot(p, true)));
        atlas.Add("level_bt", Pictures.Draw(116, 116, p => LevelButton(p, locked: false)));
        atlas.Add("level_bt_locked", Pictures.Draw(116, 116, p => LevelButton(p, locked: true)));
        atlas.Add("level_selected", Pictures.Draw(140, 140, SelectionMarker));
        atlas.Add("lock", Pictures.Draw(56, 64, p => Icons.Lock(p, new SKRect(2, 6, 54, 58))));
        atlas.Add("check", Pictures.Draw(56, 56, p => Icons.Check(p, new SKRect(4, 4, 52, 52))));
        atlas.Add("key_frame", Pictures.Draw(360, 290, KeyFrame));
        atlas.Add("tip_frame", Pictures.Draw(560, 520, TipFrame));
        atlas.Add("tip_locked", Pictures.Draw(300, 240, LockedHints));
        atlas.Add("slider_track", Pictures.Draw(480, 44, p => SliderBar(p, Palette.Sand)));
        atlas.Add("slider_fill", Pictures.Draw(480, 44, p => SliderBar(p, Palette.Green)));
        atlas.Add("slider_knob", Pictures.Draw(76, 76, SliderKnob));
        atlas.Add("item_glow", Pictures.Draw(380, 380, ItemGlow));
        atlas.Add("launch_emblem", Pictures.Draw(300, 300, Emblem.Draw));
        for (int i = 1; i <= 4; i++)
        {
            int index = i;
            atlas.Add($"game_icon_{i}", Pictures.Draw(140, 140, p => GameIcon(p, index)));
        }
        return atlas;
    }

    private static void SideArrow(Painter p, bool right, bool pressed)
    {
        var face = UiKit.Button(p, new SKRect(0, 0, 96, 150), Palette.Cream.Dark(0.02f), pressed, radius: 36);
        var box = new SKRect(face.MidX - 30, face.MidY - 30, face.MidX + 30, face.MidY + 30);
        p.OutlineWidth = 5;
        if (right) Icons.Right(p, box);
        else Icons.Left(p, box);
    }

    private static void TopBar(Painter p)
    {
        p.OutlineWidth = UiKit.Edge;
        p.ShadowDrop = 5;
        p.Body(Shapes.Svg("M-10 -10 H730 V92 Q720 112 690 112 H30 Q0 112 -10 92 Z"), Palette.Wood);
        p.Shine(Shapes.Svg("M-10 -10 H730 V92 Q720 112 690 112 H30 Q0 112 -10 92 Z"), Shapes.Rect(0, 0, 720, 36), 60);
        for (int x = 40; x < 720; x += 80) p.Line(x, 14, x + 30, 14, Palette.Wood.Light(0.3f), 4);
    }

    private static void ClockFace(Painter p)
    {
        p.OutlineWidth = UiKit.Edge;
        p.Body(Shapes.Circle(60, 60, 52), Palette.Gold);
        p.Part(Shapes.Circle(60, 60, 42), Palette.Cream, 3);
        for (int i = 0; i < 12; i++)
        {
            double a = i * Math.PI / 6;
            float r1 = i % 3 == 0 ? 30 : 34, r2 = 39;
            p.Line(60 + (r1 * (float)Math.Sin(a)), 60 - (r1 * (float)Math.Cos(a)), 60 + (r2 * (float)Math.Sin(a)), 60 - (r2 * (float)Math.Cos(a)),
                Palette.Ink, i % 3 == 0 ? 4 : 2.5f);
        }
        p.Shine(Shapes.Circle(60, 60, 42), Shapes.Ellipse(46, 38, 26, 14), 70);
    }

    // Drawn from the centre up, on a canvas the size of the face: turning it about its centre turns the hand.
    private static void ClockHand(Painter p)
    {
        p.OutlineWidth = 3;
        p.ShadowDrop = 2;
        p.Body(Shapes.Svg("M56 64 L57 26 L60 16 L63 26 L64 64 Z"), Palette.Red);
        p.Body(Shapes.Circle(60, 60, 7), Palette.Ink.Light(0.2f));
    }

    private static void InventoryBar(Painter p)
    {
        p.OutlineWidth = UiKit.Edge;
        p.ShadowDrop = 0;
        p.Body(Shapes.Svg("M-10 30 Q-10 18 10 18 H710 Q730 18 730 30 V200 H-10 Z"), Palette.Wood.Dark(0.1f));
        p.Fill(Shapes.Rect(0, 24, 720, 10), Palette.Wood.Light(0.25f));
        for (int x = 0; x < 720; x += 120) p.Line(x + 20, 160, x + 100, 160, Palette.Wood.Dark(0.25f), 4);
    }

    private static void Slot(Painter p, bool selected)
    {
        p.OutlineWidth = UiKit.Edge;
        p.ShadowDrop = 3;
        p.Body(Shapes.RoundRect(8, 8, 116, 112, 24), selected ? Palette.Yellow.Light(0.3f) : Palette.Cream);
        p.Shade(Shapes.RoundRect(8, 8, 116, 112, 24), Shapes.RoundRect(8, 8, 116, 16, 8), 30);
        if (selected) p.Outline(Shapes.RoundRect(15, 15, 102, 98, 18), Palette.Orange, 5);
    }

    private static void LevelButton(Painter p, bool locked)
    {
        var colour = locked ? Palette.Grey : Palette.Sky.Dark(0.05f);
        var face = UiKit.Button(p, new SKRect(0, 0, 116, 116), colour, false, radius: 30);
        if (locked) Icons.Lock(p, new SKRect(face.MidX - 20, face.MidY - 18, face.MidX + 20, face.MidY + 22));
    }

    private static void SelectionMarker(Painter p)
    {
        p.ShadowDrop = 0;
        for (int i = 0; i < 3; i++)
            p.Outline(Shapes.RoundRect(6 + (i * 3), 6 + (i * 3), 128 - (i * 6), 128 - (i * 6), 34 - (i * 3)), Palette.Yellow.WithAlpha((byte)(90 + (i * 70))), 5);
        p.Fill(Shapes.Star(24, 22, 14, 6), Palette.Yellow);
        p.Outline(Shapes.Star(24, 22, 14, 6), Palette.Ink, 3);
        p.Fill(Shapes.Star(118, 116, 10, 4.5f), Palette.Yellow);
        p.Outline(Shapes.Star(118, 116, 10, 4.5f), Palette.Ink, 2.5f);
    }

    private static void KeyFrame(Painter p)
    {
        p.OutlineWidth = UiKit.Edge;
        p.ShadowDrop = 5;
        p.Body(Shapes.RoundRect(6, 6, 348, 272, 22), Palette.Wood);
        p.Part(Shapes.RoundRect(20, 20, 320, 244, 12), Palette.Cream.Dark(0.05f), 4);
    }

    private static void TipFrame(Painter p)
    {
        UiKit.Panel(p, 560, 520, Palette.White);
        p.Part(Shapes.RoundRect(30, 30, 500, 330, 16), Palette.Sky.Light(0.5f), 4);
        for (int x = 60; x < 520; x += 40) p.Line(x, 420, x + 20, 420, Palette.Sand, 4);
    }

    private static void LockedHints(Painter p)
    {
        p.OutlineWidth = UiKit.Edge;
        p.Turned(-8, 100, 120, () => p.Body(Shapes.RoundRect(30, 40, 150, 170, 16), Palette.Sky));
        p.Turned(6, 190, 120, () => p.Body(Shapes.RoundRect(110, 30, 150, 170, 16), Palette.Cream));
        Icons.Bulb(p, new SKRect(140, 60, 230, 150));
        Icons.Lock(p, new SKRect(60, 110, 150, 200));
    }

    private static void SliderBar(Painter p, SKColor colour)
    {
        p.OutlineWidth = 4;
        p.ShadowDrop = 2;
        p.Body(Shapes.RoundRect(4, 6, 472, 30, 15), colour);
        p.Shine(Shapes.RoundRect(4, 6, 472, 30, 15), Shapes.Rect(4, 6, 472, 10), 70);
    }

    private static void SliderKnob(Painter p)
    {
        p.OutlineWidth = UiKit.Edge;
        p.Body(Shapes.Circle(38, 36, 30), Palette.White);
        p.Part(Shapes.Circle(38, 36, 16), Palette.Orange, 3);
    }

    private static void ItemGlow(Painter p)
    {
        p.ShadowDrop = 0;
        for (int i = 0; i < 12; i++)
        {
            var ray = Shapes.Polygon(190, 190, 175, 0, 205, 0).Rotated(i * 30, 190, 190);
            p.Fill(ray, Palette.Yellow.WithAlpha(110));
        }
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(190, 190), 150,
                [Palette.White.WithAlpha(230), Palette.Yellow.WithAlpha(120), Palette.Yellow.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        p.Canvas.DrawCircle(190, 190, 150, glow);
    }

    private static void GameIcon(Painter p, int index)
    {
        SKColor[] colours = [Palette.Pink, Palette.Mint, Palette.Purple, Palette.Orange];
        p.OutlineWidth = UiKit.Edge;
        p.Body(Shapes.RoundRect(8, 8, 124, 120, 30), colours[index - 1]);
        p.Shine(Shapes.RoundRect(8, 8, 124, 120, 30), Shapes.Ellipse(50, 30, 46, 20), 70);
        switch (index)
        {
            case 1:
                p.Body(Shapes.Star(70, 70, 40, 18), Palette.Yellow);
                break;
            case 2:
                p.Body(Shapes.Svg("M70 104 C20 70 30 30 56 34 C64 36 70 44 70 50 C70 44 76 36 84 34 C110 30 120 70 70 104 Z"), Palette.Red);
                break;
            case 3:
                p.Body(Shapes.Circle(70, 68, 36), Palette.Yellow.Light(0.2f));
                p.Fill(Shapes.Circle(58, 62, 5), Palette.Ink);
                p.Fill(Shapes.Circle(82, 62, 5), Palette.Ink);
                p.Line(Shapes.Svg("M56 80 Q70 92 84 80"), Palette.Ink, 4);
                break;
            default:
                p.Body(Shapes.Svg("M40 96 L70 36 L100 96 Z"), Palette.Green);
                p.Body(Shapes.Circle(70, 48, 12), Palette.White);
                break;
        }
    }
}
