/// <summary>Which reference side of the canvas the adaptation tries to keep whole.</summary>
public enum ScreenAdaptationEnum
{
    FixHeight = 0,
    FixWidth = 1,
}
