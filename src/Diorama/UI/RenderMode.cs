namespace Diorama;

/// <summary>How a root canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>On top of everything; canvas units are screen pixels times the scale factor.</summary>
    ScreenSpaceOverlay,

    /// <summary>On a plane <see cref="Canvas.planeDistance"/> in front of the canvas's camera, filling its view; sorts with the world.</summary>
    ScreenSpaceCamera,

    /// <summary>Where its transform puts it, seen through the main camera; sorts with the world.</summary>
    WorldSpace,
}
