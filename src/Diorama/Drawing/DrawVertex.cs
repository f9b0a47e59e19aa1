using System.Numerics;

namespace Diorama;

/// <summary>
/// One corner of a drawn quad: a screen position in pixels (origin bottom-left, y up), a texture coordinate
/// (0 to 1 from the picture's top-left) and a colour packed as bytes R, G, B, A from the lowest byte up.
/// </summary>
public readonly record struct DrawVertex(Vector2 position, Vector2 uv, uint color)
{
    public byte r => (byte)color;
    public byte g => (byte)(color >> 8);
    public byte b => (byte)(color >> 16);
    public byte a => (byte)(color >> 24);

    public static uint Pack(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24);
    }
}
