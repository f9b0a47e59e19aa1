namespace Diorama;

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
