using ArtBaker.Atlases;
using ArtBaker.Drawing;
using SkiaSharp;

namespace ArtBaker.Art;

/// <summary>
/// "Sprites/Effects": the tap effect's frames ("click_0" … "click_5", a ring that widens and fades with a few
/// sparks), the explosion's frames ("boom_0" … "boom_5") shared by the mini-games, and a tap's pop
/// ("pop_0" … "pop_3").
/// </summary>
public static class EffectArt
{
    public const string AtlasPath = "Sprites/Effects";
    public const int ClickFrames = 6;
    public const int BoomFrames = 6;
    public const int PopFrames = 4;

    public static Atlas Build()
    {
        var atlas = new Atlas(AtlasPath);
        for (int i = 0; i < ClickFrames; i++)
        {
            float t = i / (float)(ClickFrames - 1);
            atlas.Add($"click_{i}", Pictures.Draw(120, 120, p => Click(p, t)));
        }
        for (int i = 0; i < BoomFrames; i++)
        {
            float t = i / (float)(BoomFrames - 1);
            atlas.Add($"boom_{i}", Pictures.Draw(160, 160, p => Boom(p, t)));
        }
        for (int i = 0; i < PopFrames; i++)
        {
            float t = i / (float)(PopFrames - 1);
            atlas.Add($"pop_{i}", Pictures.Draw(100, 100, p => Pop(p, t)));
        }
        return atlas;
    }

    private static void Click(Painter p, float t)
    {
        byte alpha = (byte)(255 * (1 - (t * 0.85f)));
        float r = 14 + (t * 40);
        p.Outline(Shapes.Circle(60, 60, r), Palette.Ink.WithAlpha((byte)(alpha * 0.5f)), 9 - (t * 5));
        p.Outline(Shapes.Circle(60, 60, r), Palette.White.WithAlpha(alpha), 6 - (t * 4));
        for (int i = 0; i < 6; i++)
        {
            double a = (i * Math.PI / 3) + 0.3;
            float d = r + 6 + (t * 8);
            float sx = 60 + (d * (float)Math.Cos(a)), sy = 60 + (d * (float)Math.Sin(a));
            p.Fill(Shapes.Star(sx, sy, 7 * (1 - (t * 0.6f)), 3 * (1 - (t * 0.6f)), 4), Palette.Yellow.WithAlpha(alpha));
        }
    }

    private static void Boom(Painter p, float t)
    {
        byte alpha = (byte)(255 * (t < 0.6f ? 1 : 1 - ((t - 0.6f) / 0.4f * 0.9f)));
        float grow = 0.45f + (t * 0.55f);
        p.OutlineWidth = 5;
        p.ShadowDrop = 0;
        var outer = Shapes.Star(80, 80, 74 * grow, 48 * grow, 9).Rotated(t * 40, 80, 80);
        p.Fill(new SKPath(outer), Palette.Orange.WithAlpha(alpha));
        p.Outline(outer, Palette.Ink.WithAlpha(alpha), 5);
        p.Fill(Shapes.Star(80, 80, 50 * grow, 32 * grow, 7).Rotated(-t * 30, 80, 80), Palette.Yellow.WithAlpha(alpha));
        p.Fill(Shapes.Circle(80, 80, 20 * grow * (1 - (t * 0.5f))), Palette.White.WithAlpha(alpha));
        if (t > 0.4f)
        {
            for (int i = 0; i < 5; i++)
            {
                double a = i * 2 * Math.PI / 5;
                float d = 60 * t;
                p.Part(Shapes.Circle(80 + (d * (float)Math.Cos(a)), 80 + (d * (float)Math.Sin(a)), 10 * (1.2f - t)), Palette.Grey.Light(0.3f).WithAlpha(alpha), 3);
            }
        }
    }

    private static void Pop(Painter p, float t)
    {
        byte alpha = (byte)(255 * (1 - (t * 0.8f)));
        for (int i = 0; i < 8; i++)
        {
            double a = i * Math.PI / 4;
            float r1 = 14 + (t * 22), r2 = 26 + (t * 20);
            p.Line(50 + (r1 * (float)Math.Cos(a)), 50 + (r1 * (float)Math.Sin(a)), 50 + (r2 * (float)Math.Cos(a)), 50 + (r2 * (float)Math.Sin(a)),
                (i % 2 == 0 ? Palette.Pink : Palette.Yellow).WithAlpha(alpha), 7 - (t * 3));
        }
        p.Fill(Shapes.Circle(50, 50, 12 * (1 - t)), Palette.White.WithAlpha(alpha));
    }
}
