namespace Diorama;

public enum ScreenMatchMode
{
    /// <summary>Blend between fitting the width (0) and fitting the height (1) by <see cref="CanvasScaler.matchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference rectangle stays visible; the canvas grows along one axis.</summary>
    Expand,

    /// <summary>The canvas never exceeds the reference along either axis; the reference is cropped.</summary>
    Shrink,
}
