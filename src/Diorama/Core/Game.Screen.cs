namespace Diorama;

public sealed partial class Game
{
    private Screen? _screen;

    /// <summary>The size of the picture the game draws, in pixels.</summary>
    public Screen screen => _screen ??= new Screen(backend);
}
