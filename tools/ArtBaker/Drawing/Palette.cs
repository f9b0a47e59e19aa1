using SkiaSharp;

namespace ArtBaker.Drawing;

/// <summary>
/// The game's colours. Everything the baker draws takes its colours from here, so the pictures read as one set:
/// soft, slightly warm tones, one dark plum ink for outlines and text strokes, and shadows made of the same ink.
/// </summary>
public static class Palette
{
    public static readonly SKColor Ink = new(0x4B, 0x3D, 0x57);
    public static readonly SKColor Shadow = Ink.WithAlpha(60);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE6);
    public static readonly SKColor Paper = new(0xFB, 0xEE, 0xD6);
    public static readonly SKColor Sand = new(0xEE, 0xD5, 0xAE);
    public static readonly SKColor Wood = new(0xD9, 0xA4, 0x6C);
    public static readonly SKColor Brown = new(0xA8, 0x73, 0x4E);
    public static readonly SKColor DarkBrown = new(0x7A, 0x52, 0x3C);
    public static readonly SKColor Red = new(0xEA, 0x6F, 0x69);
    public static readonly SKColor Orange = new(0xF5, 0xA2, 0x5E);
    public static readonly SKColor Yellow = new(0xF9, 0xD6, 0x6B);
    public static readonly SKColor Gold = new(0xF2, 0xBE, 0x4A);
    public static readonly SKColor Green = new(0x83, 0xC9, 0x7F);
    public static readonly SKColor Leaf = new(0x5E, 0xAE, 0x6A);
    public static readonly SKColor Mint = new(0xA8, 0xE0, 0xC8);
    public static readonly SKColor Sky = new(0xBD, 0xE3, 0xF5);
    public static readonly SKColor Blue = new(0x72, 0xAE, 0xE6);
    public static readonly SKColor Navy = new(0x4F, 0x6F, 0xB0);
    public static readonly SKColor Purple = new(0xB3, 0x99, 0xDB);
    public static readonly SKColor Pink = new(0xF4, 0xA3, 0xB8);
    public static readonly SKColor Grey = new(0xB4, 0xAF, 0xBE);
    public static readonly SKColor Silver = new(0xD9, 0xDD, 0xE6);
    public static readonly SKColor Charcoal = new(0x6A, 0x63, 0x73);

    /// <summary>The colour moved towards white by <paramref name="amount"/> (0..1).</summary>
    public static SKColor Light(this SKColor c, float amount = 0.35f) => Mix(c, White, amount);

    /// <summary>The colour moved towards the ink by <paramref name="amount"/> (0..1).</summary>
    public static SKColor Dark(this SKColor c, float amount = 0.25f) => Mix(c, Ink, amount);

    public static SKColor Mix(this SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + ((b.Red - a.Red) * t)),
        (byte)MathF.Round(a.Green + ((b.Green - a.Green) * t)),
        (byte)MathF.Round(a.Blue + ((b.Blue - a.Blue) * t)),
        (byte)MathF.Round(a.Alpha + ((b.Alpha - a.Alpha) * t)));
}
