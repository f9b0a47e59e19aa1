namespace Diorama.Raylib;

/// <summary>Window sizes: a portrait 9:16 picture fitting the monitor, and a window that shows a picture whole.</summary>
public static class WindowFit
{
    /// <summary>The largest 9:16 picture within nine tenths of the monitor.</summary>
    public static (int width, int height) PortraitFor(int monitorWidth, int monitorHeight)
    {
        int height = (int)(monitorHeight * 0.9f);
        int width = height * 9 / 16;
        int maxWidth = (int)(monitorWidth * 0.9f);
        if (width > maxWidth)
        {
            width = maxWidth;
            height = width * 16 / 9;
        }
        return (Math.Max(width, 64), Math.Max(height, 64));
    }

    /// <summary>The picture's size, or smaller with the same shape when it does not fit nine tenths of the monitor.</summary>
    public static (int width, int height) WindowFor((int width, int height) picture, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return picture;
        float scale = MathF.Min(1f, MathF.Min(monitorWidth * 0.9f / picture.width, monitorHeight * 0.9f / picture.height));
        return (Math.Max(1, (int)(picture.width * scale)), Math.Max(1, (int)(picture.height * scale)));
    }
}
