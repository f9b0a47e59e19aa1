using System.Globalization;
using ArtBaker.Content;
using ArtBaker.Drawing;
using SkiaSharp;

namespace ArtBaker.Art.Days;

/// <summary>
/// The rooms until a day has its own art: the day's wall and floor colours, a wallpaper pattern, and a few
/// pieces of furniture per part chosen from the day's id, so every day looks like a different room. The key,
/// result and hint pictures are views of part 1.
/// </summary>
public class PlaceholderDayArt : DayArt
{
    private const float FloorTop = 900;

    public override SKBitmap RoomPart(DayRecord day, int part) =>
        Pictures.Draw(day.PartWidth, RoomHeight, p => DrawRoom(p, day, part, day.PartWidth));

    public override SKBitmap KeyPicture(DayRecord day) =>
        Pictures.Draw(KeySize.Width, KeySize.Height, p =>
        {
            Snapshot(p, day, new SKRect(12, 12, KeySize.Width - 12, KeySize.Height - 14), 20);
            NumberBadge(p, day.Id, KeySize.Width - 52, 46, 34);
        });

    public override SKBitmap ResultPicture(DayRecord day) =>
        Pictures.Draw(ResultSize.Width, ResultSize.Height, p =>
        {
            p.Turned(-3, ResultSize.Width / 2f, ResultSize.Height / 2f, () =>
            {
                p.OutlineWidth = UiKit.Edge;
                p.ShadowDrop = 6;
                p.Body(Shapes.RoundRect(22, 18, ResultSize.Width - 44, ResultSize.Height - 40, 10), Palette.White);
                Snapshot(p, day, new SKRect(40, 34, ResultSize.Width - 40, ResultSize.Height - 62), 4);
            });
            NumberBadge(p, day.Id, 60, 56, 40);
        });

    public override SKBitmap HintPicture(DayRecord day, HintRecord hint, int index) =>
        Pictures.Draw(HintSize.Width, HintSize.Height, p =>
        {
            var frame = new SKRect(4, 4, HintSize.Width - 4, HintSize.Height - 8);
            Snapshot(p, day, frame, 14);
            if (index % 2 == 0) Magnifier(p, 150 + (day.Id * 7 % 60), 100, 46);
            else DragHint(p);
        });

    /// <summary>The level panel's key picture before any day is chosen.</summary>
    public SKBitmap DefaultKeyPicture() =>
        Pictures.Draw(KeySize.Width, KeySize.Height, p =>
        {
            p.OutlineWidth = UiKit.Edge;
            p.ShadowDrop = 5;
            p.Body(Shapes.RoundRect(12, 12, KeySize.Width - 24, KeySize.Height - 26, 20), Palette.Sky.Light(0.3f));
            Emblem.DrawAt(p, KeySize.Width / 2f, KeySize.Height / 2f - 4, 190);
        });

    /// <summary>Part 1 of the room, cropped round its furniture, drawn into <paramref name="frame"/> with a frame.</summary>
    protected void Snapshot(Painter p, DayRecord day, SKRect frame, float radius)
    {
        p.OutlineWidth = UiKit.Edge;
        p.ShadowDrop = 5;
        using (var shadow = Shapes.RoundRect(frame.Left, frame.Top, frame.Width, frame.Height, radius)) p.Body(new SKPath(shadow), Palette.White);
        var c = p.Canvas;
        c.Save();
        using (var clip = Shapes.RoundRect(frame.Left, frame.Top, frame.Width, frame.Height, radius)) c.ClipPath(clip, SKClipOperation.Intersect, true);
        var view = new SKRect(0, 420, day.PartWidth, 420 + (day.PartWidth * frame.Height / frame.Width));
        float k = frame.Width / view.Width;
        c.Translate(frame.Left, frame.Top);
        c.Scale(k);
        c.Translate(-view.Left, -view.Top);
        float outline = p.OutlineWidth;
        DrawRoom(p, day, 1, day.PartWidth);
        p.OutlineWidth = outline;
        c.Restore();
        p.Outline(Shapes.RoundRect(frame.Left, frame.Top, frame.Width, frame.Height, radius), Palette.Ink, UiKit.Edge);
    }

    protected static void DrawRoom(Painter p, DayRecord day, int part, float width)
    {
        var wall = SKColor.Parse(day.Wall);
        var floor = SKColor.Parse(day.Floor);
        p.OutlineWidth = 6;
        p.ShadowDrop = 8;
        p.Fill(Shapes.Rect(0, 0, width, FloorTop), wall);
        Wallpaper(p, day.Id, wall, width);
        p.Fill(Shapes.Rect(0, FloorTop, width, RoomHeight - FloorTop), floor);
        for (float y = FloorTop + 60; y < RoomHeight; y += 90) p.Line(0, y, width, y, floor.Dark(0.12f), 4);
        for (int i = 0; i < 8; i++)
        {
            float y = FloorTop + 15 + (i * 90);
            float x = ((i * 173) + (day.Id * 61)) % width;
            p.Line(x, y, x, y + 45, floor.Dark(0.12f), 4);
        }
        p.Fill(Shapes.Rect(0, FloorTop - 26, width, 30), wall.Dark(0.2f));
        p.Line(0, FloorTop + 4, width, FloorTop + 4, Palette.Ink, 6);
        p.Fill(Shapes.Ellipse(width / 2, 1110, width * 0.36f, 70), Palette.Mix(floor, Palette.Pink, 0.45f));
        p.Outline(Shapes.Ellipse(width / 2, 1110, width * 0.36f, 70), Palette.Ink, 5);
        p.Outline(Shapes.Ellipse(width / 2, 1110, width * 0.3f, 52), Palette.White.WithAlpha(120), 5);

        int a = (day.Id + (part * 2)) % Furniture.Length;
        int b = ((day.Id * 3) + part + 1) % Furniture.Length;
        if (b == a) b = (b + 1) % Furniture.Length;
        Furniture[a](p, width * 0.3f, day);
        Furniture[b](p, width * 0.72f, day);
    }

    private static void Wallpaper(Painter p, int id, SKColor wall, float width)
    {
        var ink = wall.Dark(0.08f);
        switch (id % 3)
        {
            case 0:
                for (float x = 30; x < width; x += 90) p.Fill(Shapes.Rect(x, 0, 34, FloorTop), ink);
                break;
            case 1:
                for (float y = 50; y < FloorTop - 60; y += 110)
                {
                    for (float x = ((y / 110) % 2 * 60) + 40; x < width; x += 120) p.Fill(Shapes.Circle(x, y, 12), ink);
                }
                break;
            default:
                for (float y = 60; y < FloorTop - 60; y += 120)
                {
                    for (float x = ((y / 120) % 2 * 70) + 40; x < width; x += 140) p.Fill(Shapes.Star(x, y, 18, 8, 4), ink);
                }
                break;
        }
    }

    private static readonly Action<Painter, float, DayRecord>[] Furniture = [Window, Door, Shelf, Cabinet, TableLamp, Plant, PictureFrame, WallClock];

    private static void Window(Painter p, float x, DayRecord day)
    {
        p.Body(Shapes.RoundRect(x - 130, 220, 260, 300, 18), Palette.White);
        p.Part(Shapes.RoundRect(x - 110, 240, 220, 260, 10), Palette.Sky);
        p.Fill(Shapes.Ellipse(x - 40, 320, 50, 22).Union(Shapes.Ellipse(x - 5, 305, 36, 26)), Palette.White);
        p.Fill(Shapes.Circle(x + 60, 280, 24), Palette.Yellow);
        p.Line(x, 240, x, 500, Palette.White, 14);
        p.Line(x - 110, 370, x + 110, 370, Palette.White, 14);
        p.Outline(Shapes.RoundRect(x - 110, 240, 220, 260, 10), Palette.Ink, 5);
        p.Body(Shapes.RoundRect(x - 150, 510, 300, 26, 10), Palette.Wood);
        p.Part(Shapes.Svg($"M{x - 150} 210 H{x - 100} V560 Q{x - 150} 540 {x - 170} 560 Z"), Palette.Pink);
        p.Part(Shapes.Svg($"M{x + 150} 210 H{x + 100} V560 Q{x + 150} 540 {x + 170} 560 Z"), Palette.Pink);
        p.Body(Shapes.RoundRect(x - 180, 196, 360, 20, 10), Palette.Brown);
    }

    private static void Door(Painter p, float x, DayRecord day)
    {
        var colour = Palette.Mix(Palette.Wood, SKColor.Parse(day.Floor), 0.4f);
        p.Body(Shapes.RoundRect(x - 125, 330, 250, 575, 20), colour.Dark(0.15f));
        p.Part(Shapes.RoundRect(x - 105, 350, 210, 555, 12), colour);
        p.Part(Shapes.RoundRect(x - 80, 380, 160, 200, 10), colour.Light(0.15f));
        p.Part(Shapes.RoundRect(x - 80, 610, 160, 240, 10), colour.Light(0.15f));
        p.Body(Shapes.Circle(x + 70, 640, 16), Palette.Gold);
    }

    private static void Shelf(Painter p, float x, DayRecord day)
    {
        for (int i = 0; i < 2; i++)
        {
            float y = 360 + (i * 180);
            p.Body(Shapes.RoundRect(x - 140, y, 280, 24, 8), Palette.Brown);
            p.Body(Shapes.RoundRect(x - 110, y - 90, 60, 90, 10), i == 0 ? Palette.Blue : Palette.Red);
            p.Body(Shapes.RoundRect(x - 40, y - 120, 34, 120, 6), Palette.Green);
            p.Body(Shapes.RoundRect(x + 0, y - 105, 34, 105, 6), Palette.Yellow);
            p.Body(Shapes.Svg($"M{x + 60} {y} Q{x + 50} {y - 70} {x + 90} {y - 76} Q{x + 130} {y - 70} {x + 120} {y} Z"), i == 0 ? Palette.Purple : Palette.Orange);
        }
    }

    private static void Cabinet(Painter p, float x, DayRecord day)
    {
        var colour = Palette.Mix(Palette.Wood, Palette.Cream, 0.3f);
        p.Body(Shapes.RoundRect(x - 150, 600, 300, 300, 16), colour);
        p.Part(Shapes.RoundRect(x - 130, 625, 120, 250, 10), colour.Light(0.2f));
        p.Part(Shapes.RoundRect(x + 10, 625, 120, 250, 10), colour.Light(0.2f));
        p.Body(Shapes.Circle(x - 30, 750, 9), Palette.Gold);
        p.Body(Shapes.Circle(x + 30, 750, 9), Palette.Gold);
        p.Body(Shapes.Svg($"M{x - 60} 600 Q{x - 70} 520 {x - 20} 510 Q{x + 30} 520 {x + 20} 600 Z"), Palette.Blue.Light(0.2f));
        p.Part(Shapes.Circle(x - 20, 490, 26), Palette.Pink);
    }

    private static void TableLamp(Painter p, float x, DayRecord day)
    {
        p.Body(Shapes.RoundRect(x - 150, 680, 300, 30, 12), Palette.Wood);
        p.Body(Shapes.RoundRect(x - 130, 710, 24, 190, 8), Palette.Wood.Dark(0.1f));
        p.Body(Shapes.RoundRect(x + 106, 710, 24, 190, 8), Palette.Wood.Dark(0.1f));
        p.Body(Shapes.RoundRect(x - 6, 560, 12, 120, 6), Palette.Charcoal);
        p.Body(Shapes.Svg($"M{x - 70} 580 L{x - 40} 480 H{x + 40} L{x + 70} 580 Z"), Palette.Yellow.Light(0.2f));
        p.Body(Shapes.Ellipse(x, 676, 40, 10), Palette.Charcoal);
    }

    private static void Plant(Painter p, float x, DayRecord day)
    {
        p.Body(Shapes.Svg($"M{x} 800 Q{x - 130} 640 {x - 70} 520 Q{x - 10} 640 {x} 800 Z"), Palette.Leaf);
        p.Body(Shapes.Svg($"M{x} 800 Q{x + 120} 620 {x + 80} 500 Q{x + 10} 620 {x} 800 Z"), Palette.Green);
        p.Body(Shapes.Svg($"M{x} 800 Q{x - 20} 600 {x + 10} 450 Q{x + 40} 600 {x} 800 Z"), Palette.Leaf.Light(0.15f));
        p.Body(Shapes.Svg($"M{x - 80} 780 H{x + 80} L{x + 60} 900 H{x - 60} Z"), Palette.Orange);
        p.Part(Shapes.RoundRect(x - 90, 770, 180, 30, 10), Palette.Orange.Dark(0.1f));
    }

    private static void PictureFrame(Painter p, float x, DayRecord day)
    {
        p.Body(Shapes.RoundRect(x - 110, 260, 220, 170, 10), Palette.Gold);
        p.Part(Shapes.Rect(x - 90, 280, 180, 130), Palette.Sky.Light(0.2f));
        p.Fill(Shapes.Polygon(x - 90, 410, x - 30, 320, x + 20, 380, x + 50, 345, x + 90, 410), Palette.Green);
        p.Fill(Shapes.Circle(x + 50, 310, 14), Palette.Orange);
        p.Outline(Shapes.Rect(x - 90, 280, 180, 130), Palette.Ink, 4);
        p.Body(Shapes.RoundRect(x - 140, 760, 280, 140, 24), Palette.Purple.Light(0.2f));
        p.Part(Shapes.RoundRect(x - 150, 720, 70, 180, 24), Palette.Purple);
        p.Part(Shapes.RoundRect(x + 80, 720, 70, 180, 24), Palette.Purple);
    }

    private static void WallClock(Painter p, float x, DayRecord day)
    {
        p.Body(Shapes.Circle(x, 330, 80), Palette.White);
        p.Part(Shapes.Circle(x, 330, 62), Palette.Cream);
        p.Line(x, 330, x, 286, Palette.Ink, 8);
        p.Line(x, 330, x + 34, 344, Palette.Ink, 8);
        p.Body(Shapes.RoundRect(x - 60, 640, 120, 260, 14), Palette.Wood.Dark(0.1f));
        p.Part(Shapes.RoundRect(x - 40, 660, 80, 100, 10), Palette.Mint);
        p.Part(Shapes.RoundRect(x - 40, 780, 80, 100, 10), Palette.Mint);
    }

    private static void NumberBadge(Painter p, int id, float cx, float cy, float r)
    {
        p.OutlineWidth = UiKit.Edge;
        p.ShadowDrop = 3;
        p.Body(Shapes.Circle(cx, cy, r), Palette.Red);
        p.Shine(Shapes.Circle(cx, cy, r), Shapes.Ellipse(cx - (r * 0.2f), cy - (r * 0.5f), r * 0.7f, r * 0.35f), 80);
        TextPainter.Draw(p.Canvas, id.ToString(CultureInfo.InvariantCulture), new SKRect(cx - (r * 0.8f), cy - (r * 0.75f), cx + (r * 0.8f), cy + (r * 0.75f)),
            TextLanguage.English, TextStyle.Button(r * 1.1f));
    }

    private static void Magnifier(Painter p, float cx, float cy, float r)
    {
        p.OutlineWidth = 4;
        p.ShadowDrop = 3;
        p.Body(Shapes.RoundRect(cx + (r * 0.6f), cy + (r * 0.5f), r * 0.34f, r * 1.1f, 6).Rotated(-40, cx + (r * 0.77f), cy + (r * 0.5f)), Palette.Brown);
        p.Fill(Shapes.Circle(cx, cy, r), Palette.Yellow.WithAlpha(90));
        p.Outline(Shapes.Circle(cx, cy, r), Palette.Ink, 10);
        p.Outline(Shapes.Circle(cx, cy, r), Palette.Silver, 5);
        p.Fill(Shapes.Ellipse(cx - (r * 0.35f), cy - (r * 0.4f), r * 0.25f, r * 0.14f), Palette.White.WithAlpha(180));
    }

    private static void DragHint(Painter p)
    {
        p.OutlineWidth = 4;
        p.ShadowDrop = 3;
        using (var dash = new SKPaint
        {
            IsAntialias = true,
            Color = Palette.White,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 7,
            StrokeCap = SKStrokeCap.Round,
            PathEffect = SKPathEffect.CreateDash([14, 14], 0),
        })
        using (var arc = Shapes.Svg("M60 160 Q120 40 210 90")) p.Canvas.DrawPath(arc, dash);
        p.Body(Shapes.Polygon(214, 70, 232, 104, 194, 102), Palette.White);
        p.Body(Shapes.RoundRect(34, 140, 52, 52, 12), Palette.Gold);
        p.Body(Shapes.Svg("M60 150 L60 112 Q60 102 70 102 Q80 102 80 112 L80 134 L98 138 Q110 142 106 156 L100 182 H66 Z"), Palette.White);
    }
}
