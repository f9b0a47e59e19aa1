using Diorama;

namespace Daylocked.Tests.TestSupport;

/// <summary>Lends a backend to one game after another: everything passes through except closing it.</summary>
public sealed class BorrowedBackend(IBackend inner) : IBackend
{
    public double now => inner.now;
    public int screenWidth => inner.screenWidth;
    public int screenHeight => inner.screenHeight;
    public bool closeRequested => inner.closeRequested;
    public void Attach(Game game) => inner.Attach(game);
    public void PollInput(Input input) => inner.PollInput(input);
    public void Render(Game game) => inner.Render(game);
    public void WaitForNextFrame(int targetFrameRate) => inner.WaitForNextFrame(targetFrameRate);
    public void OpenUrl(Uri address) => inner.OpenUrl(address);

    public void Dispose()
    {
    }
}
