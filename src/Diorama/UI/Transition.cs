namespace Diorama;

/// <summary>How a control shows its state.</summary>
public enum Transition
{
    None,

    /// <summary>Its target graphic is tinted by the state's colour of <see cref="Selectable.colors"/>.</summary>
    ColorTint,
}
