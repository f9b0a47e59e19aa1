namespace Diorama;

/// <summary>
/// A backend without a window: a clock that advances a fixed step per frame, input fed by code, nothing drawn,
/// addresses recorded instead of opened.
/// </summary>
public sealed class HeadlessBackend(int width = 720, int height = 1280) : IBackend
{
    private readonly List<InputEvent> _queued = [];
    private readonly List<Uri> _openedUrls = [];

    /// <summary>Seconds each frame advances the clock.</summary>
    public double frameStep { get; set; } = 1.0 / 60.0;

    public double now { get; private set; }
    public int screenWidth { get; set; } = width;
    public int screenHeight { get; set; } = height;
    public bool closeRequested { get; set; }
    public IReadOnlyList<Uri> openedUrls => _openedUrls;

    public void Attach(Game game) { }

    public void Queue(in InputEvent e)
    {
        lock (_queued) _queued.Add(e);
    }

    public void PollInput(Input input)
    {
        lock (_queued)
        {
            for (int i = 0; i < _queued.Count; i++) input.Enqueue(_queued[i]);
            _queued.Clear();
        }
    }

    public void Render(Game game) { }

    public void WaitForNextFrame(int targetFrameRate) => now += frameStep;

    public void OpenUrl(Uri address) => _openedUrls.Add(address);

    public void Dispose() { }
}
