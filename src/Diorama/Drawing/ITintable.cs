namespace Diorama;

/// <summary>
/// A component that draws with one colour that can be read and changed (a sprite renderer, an image, a text).
/// Colour tweens animate every tintable on their object.
/// </summary>
public interface ITintable
{
    Color color { get; set; }
}
