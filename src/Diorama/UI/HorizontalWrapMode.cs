namespace Diorama;

public enum HorizontalWrapMode
{
    /// <summary>Lines break to fit the rectangle's width.</summary>
    Wrap,

    /// <summary>Lines run on past the rectangle; only explicit line breaks start a new line.</summary>
    Overflow,
}
