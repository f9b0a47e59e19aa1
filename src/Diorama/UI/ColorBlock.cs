namespace Diorama;

/// <summary>The tints a control lays over its target graphic in each state, times <see cref="colorMultiplier"/>.</summary>
public sealed class ColorBlock
{
    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.9607843f, 0.9607843f, 0.9607843f, 1f);
    public Color pressedColor = new(0.78431374f, 0.78431374f, 0.78431374f, 1f);
    public Color disabledColor = new(0.78431374f, 0.78431374f, 0.78431374f, 0.5019608f);
    public float colorMultiplier = 1f;
}
