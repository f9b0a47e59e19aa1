using ArtBaker.Drawing;

namespace ArtBaker.Art;

/// <summary>The game's emblem: a sun with a keyhole, rising over a calendar page. Used by the logos and the launch screen.</summary>
public static class Emblem
{
    public static void Draw(Painter p) => DrawAt(p, 150, 150, 300);

    public static void DrawAt(Painter p, float cx, float cy, float size)
    {
        float k = size / 300f;
        float X(float v) => cx + ((v - 150) * k);
        float Y(float v) => cy + ((v - 150) * k);
        float outline = p.OutlineWidth, drop = p.ShadowDrop;
        p.OutlineWidth = Math.Max(3, 6 * k);
        p.ShadowDrop = 5 * k;
        for (int i = 0; i < 12; i++)
        {
            var ray = Shapes.RoundRect(X(140), Y(12), 20 * k, 46 * k, 10 * k).Rotated(i * 30, X(150), Y(130));
            p.Body(ray, Palette.Orange, shadow: false);
        }
        p.Body(Shapes.Circle(X(150), Y(130), 82 * k), Palette.Gold);
        p.Shine(Shapes.Circle(X(150), Y(130), 82 * k), Shapes.Ellipse(X(124), Y(92), 50 * k, 28 * k), 90);
        p.Fill(Shapes.Circle(X(150), Y(118), 22 * k).Union(Shapes.Polygon(X(136), Y(126), X(164), Y(126), X(172), Y(178), X(128), Y(178))), Palette.Ink);
        p.Body(Shapes.RoundRect(X(62), Y(190), 176 * k, 96 * k, 18 * k), Palette.Cream);
        p.Part(Shapes.RoundRect(X(62), Y(190), 176 * k, 30 * k, 14 * k), Palette.Red);
        for (int i = 0; i < 4; i++) p.Fill(Shapes.Circle(X(96 + (i * 36)), Y(246), 9 * k), i == 1 ? Palette.Green : Palette.Sand);
        p.OutlineWidth = outline;
        p.ShadowDrop = drop;
    }
}
