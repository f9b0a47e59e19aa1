using System.Collections;
using Diorama;

/// <summary>
/// Fits the interface canvas and the orthographic main camera to the screen once, when created: the canvas
/// matches its reference width or height, the camera's size follows, and <see cref="UIScale"/> is published.
/// <see cref="CanvasWidth"/> is 0 until the end of the first frame. A later change of screen size is not followed.
/// </summary>
public class ScreenMgr : MonoSingleton<ScreenMgr>
{
    [NotAuthored] public CanvasScaler? canvasScaler;

    /// <summary>Set in the scene; <see cref="ScreenAdaptationEnum.FixHeight"/> unless changed.</summary>
    public ScreenAdaptationEnum mScreenAdaptationEnum;

    /// <summary>0 matches width, 1 matches height: the result of the adaptation.</summary>
    [NotAuthored] public float m_MatchWidthOrHeight;

    /// <summary>Half the visible height in world units, given to the main camera.</summary>
    [NotAuthored] public float m_CameraSize;

    [NotAuthored] public float m_UIScale = 1f;

    /// <summary>The canvas's width in reference pixels, measured at the end of the first frame.</summary>
    [NotAuthored] public float CanvasWidth;

    /// <summary>Reference pixels per screen pixel along the matched axis; 1 before the adaptation ran.</summary>
    public float UIScale => m_UIScale;

    protected override void OnSingletonInit()
    {
        canvasScaler = GetComponent<CanvasScaler>();
        ScreenAdapte();
        StartRoutine(MeasureCanvas());
    }

    /// <summary>The canvas scaler's current match factor (0 without a scaler).</summary>
    public float GetMatchWidthOrHeight() => canvasScaler?.matchWidthOrHeight ?? 0f;

    /// <summary>
    /// Decides the match for the screen, then applies it to the canvas scaler and the main camera. A canvas
    /// without a scaler is logged and left alone.
    /// </summary>
    public void ScreenAdapte()
    {
        if (canvasScaler is null)
        {
            // One made on demand away from any canvas has nothing to adapt and keeps the scale at 1.
            if (GetComponent<Canvas>() is null) return;
            game.log.Error("ScreenMgr has no canvas scaler on its object: the screen is not adapted", sceneObject.path);
            return;
        }
        float h = game.screen.height, w = game.screen.width;
        if (h <= 0f || w <= 0f) return;
        var (match, uiScale, cameraSize) = Adapt(w, h, canvasScaler.referenceResolution.X, canvasScaler.referenceResolution.Y, mScreenAdaptationEnum);
        m_UIScale = uiScale;
        m_CameraSize = cameraSize;
        m_MatchWidthOrHeight = match;
        if (Camera.Main(game) is { } camera) camera.orthographicSize = m_CameraSize;
        canvasScaler.matchWidthOrHeight = m_MatchWidthOrHeight;
    }

    /// <summary>
    /// The match (0 width, 1 height), the interface scale and the camera size for a <paramref name="w"/> ×
    /// <paramref name="h"/> screen and a <paramref name="rx"/> × <paramref name="ry"/> reference.
    /// </summary>
    public static (float Match, float UIScale, float CameraSize) Adapt(float w, float h, float rx, float ry, ScreenAdaptationEnum mode)
    {
        float ratio = w > h ? w / h : h / w;
        bool matchHeight = mode == ScreenAdaptationEnum.FixWidth ? rx / ratio > ry : ry / ratio >= rx;
        return matchHeight ? (1f, ry / h, ry / 200f) : (0f, rx / w, ratio * rx / 200f);
    }

    private IEnumerator MeasureCanvas()
    {
        yield return new WaitForEndOfFrame();
        if (transform is RectTransform rect) CanvasWidth = rect.rect.width;
    }
}
