namespace Diorama;

/// <summary>The picture the game draws into: its size in pixels, as the backend reports it this frame.</summary>
public sealed class Screen
{
    private readonly IBackend _backend;

    internal Screen(IBackend backend) => _backend = backend;

    public int width => _backend.screenWidth;
    public int height => _backend.screenHeight;

    /// <summary>Width over height; 1 for a screen without height.</summary>
    public float aspect => _backend.screenHeight <= 0 ? 1f : (float)_backend.screenWidth / _backend.screenHeight;
}
