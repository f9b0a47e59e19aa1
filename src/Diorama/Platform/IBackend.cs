namespace Diorama;

/// <summary>
/// What the engine needs of the machine it runs on: a clock, input, a screen, a place to draw, and the OS's
/// services. The desktop backend wraps a window; the headless backend serves tests, tools and CI.
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>Seconds on a monotonic clock.</summary>
    double now { get; }

    int screenWidth { get; }
    int screenHeight { get; }

    /// <summary>True once the user asked to close the window.</summary>
    bool closeRequested { get; }

    /// <summary>Called once when the game starts, before the first frame.</summary>
    void Attach(Game game);

    /// <summary>Moves the frame's raw events into the game's input.</summary>
    void PollInput(Input input);

    /// <summary>Draws the frame. The engine calls it once per frame in the drawing phase.</summary>
    void Render(Game game);

    /// <summary>Waits, if the backend paces frames, so that frames come at the target rate.</summary>
    void WaitForNextFrame(int targetFrameRate);

    /// <summary>Opens an address with the OS's handler (a browser, a store).</summary>
    void OpenUrl(Uri address);
}
