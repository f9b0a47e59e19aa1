namespace Diorama.Raylib;

/// <summary>How to open the desktop window.</summary>
public sealed class RaylibWindowOptions
{
    /// <summary>The game's picture size in pixels; null fits a portrait 9:16 picture to the monitor.</summary>
    public (int width, int height)? size { get; init; }

    public string title { get; init; } = "Daylocked";

    /// <summary>Opens the window without showing it (tests): everything is drawn as usual.</summary>
    public bool hidden { get; init; }

    /// <summary>
    /// Keeps every frame in an off-screen picture so <see cref="RaylibBackend.SaveScreenshot"/> and
    /// <see cref="RaylibBackend.CaptureFrame"/> can read the last one. Windows too large for the monitor do this anyway.
    /// </summary>
    public bool keepFrames { get; init; }

    /// <summary>When false the sound device is not opened and the game runs silent (tests, benchmarks).</summary>
    public bool audio { get; init; } = true;

    /// <summary>When false, frames are not paced: the loop runs as fast as it can (benchmarks).</summary>
    public bool paceFrames { get; init; } = true;
}
