using System.Numerics;

namespace Diorama;

/// <summary>
/// Sizes the canvas on the same object to the screen. With <see cref="ScaleMode.ScaleWithScreenSize"/> and a
/// match of 0 the canvas is <see cref="referenceResolution"/> wide, with 1 that high, the other side following
/// the screen's shape; between the two the scale is interpolated logarithmically, so halfway means the same
/// relative error on both axes. The canvas rectangle in canvas units is the screen size divided by the scale.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public ScaleMode uiScaleMode = ScaleMode.ConstantPixelSize;
    public float scaleFactor = 1f;
    public Vector2 referenceResolution = new(800f, 600f);
    public ScreenMatchMode screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
    public float matchWidthOrHeight;
    public float referencePixelsPerUnit = 100f;

    /// <summary>Screen pixels per canvas unit for a screen of that size.</summary>
    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize) return scaleFactor > 0f ? scaleFactor : 1f;
        if (referenceResolution.X <= 0f || referenceResolution.Y <= 0f || screenWidth <= 0f || screenHeight <= 0f) return 1f;
        float byWidth = screenWidth / referenceResolution.X, byHeight = screenHeight / referenceResolution.Y;
        switch (screenMatchMode)
        {
            case ScreenMatchMode.Expand: return MathF.Min(byWidth, byHeight);
            case ScreenMatchMode.Shrink: return MathF.Max(byWidth, byHeight);
            default:
                float match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
                float log = MathF.Log2(byWidth) * (1f - match) + MathF.Log2(byHeight) * match;
                return MathF.Pow(2f, log);
        }
    }
}
