using System.Numerics;
using Diorama;

namespace QMPluginSDK;

/// <summary>Helpers of the plug-in SDK.</summary>
public static class QMPluginSDKUtils
{
    /// <summary>
    /// The pixel the native side places an ad at, counted from the top-left corner of the screen: the world point
    /// projected through <paramref name="camera"/> (or taken as a screen point without one), truncated toward
    /// zero. The screen is the camera's, else the active game's.
    /// </summary>
    public static (int x, int y) GetCustomBannerPosition(Vector2 worldPos, Camera? camera)
    {
        var game = camera?.game ?? ActiveGame.current;
        return GetCustomBannerPosition(worldPos, camera, game?.screen.height ?? 0);
    }

    /// <summary>As <see cref="GetCustomBannerPosition(Vector2, Camera?)"/> on a screen <paramref name="screenHeight"/> pixels high.</summary>
    public static (int x, int y) GetCustomBannerPosition(Vector2 worldPos, Camera? camera, float screenHeight)
    {
        Vector2 screen = camera is null ? worldPos : AsVector2(camera.WorldToScreenPoint(new Vector3(worldPos, 0f)));
        // The flip is done in floating point before truncating, as the native side expects.
        return ((int)screen.X, (int)(screenHeight - screen.Y));
    }

    private static Vector2 AsVector2(Vector3 v) => new(v.X, v.Y);
}
