/// <summary>
/// Screen adaptation. Placeholder until the camera and screen adaptation land: the interface is taken at its
/// reference size, so <see cref="UIScale"/> is 1 and the ads are told one screen pixel per reference pixel.
/// </summary>
public class ScreenMgr : MonoSingleton<ScreenMgr>
{
    /// <summary>Reference pixels per screen pixel along the matched axis.</summary>
    public float UIScale => 1f;
}
