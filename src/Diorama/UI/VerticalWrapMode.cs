namespace Diorama;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit wholly inside the rectangle's height are not drawn.</summary>
    Truncate,

    /// <summary>Every line is drawn, past the rectangle if need be.</summary>
    Overflow,
}
