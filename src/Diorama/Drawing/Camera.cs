using System.Numerics;

namespace Diorama;

/// <summary>
/// An orthographic camera looking along its object's forward axis (+z). <see cref="orthographicSize"/> is half
/// the visible height in world units; the width follows the screen's aspect. Screen points are pixels with the
/// origin at the bottom-left, y up, and z the distance in front of the camera. The camera's scale is ignored.
/// The main camera (<see cref="Main"/>) draws the world: the first enabled camera tagged "MainCamera" in
/// hierarchy order, else the first enabled camera.
/// </summary>
public sealed class Camera : Script
{
    public const string mainCameraTag = "MainCamera";

    public float orthographicSize = 5f;

    /// <summary>What the screen shows where nothing is drawn.</summary>
    public Color backgroundColor = new(0.1f, 0.1f, 0.12f, 1f);

    /// <summary>The game's main camera, or null when no camera is enabled.</summary>
    public static Camera? Main(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return DrawingSystem.Of(game).mainCamera;
    }

    public float aspect => game.screen.aspect;

    /// <summary>Screen pixels per world unit at the current screen height.</summary>
    public float pixelsPerUnit => orthographicSize <= 0f ? 0f : game.screen.height / (2f * orthographicSize);

    /// <summary>World to camera space: the camera at the origin looking along +z, y up.</summary>
    public Matrix4x4 worldToCameraMatrix =>
        Matrix4x4.Invert(cameraToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Matrix4x4 cameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);

    /// <summary>World to screen pixels (x, y) with z the distance in front of the camera.</summary>
    public Matrix4x4 worldToScreenMatrix
    {
        get
        {
            var screen = game.screen;
            float ppu = pixelsPerUnit;
            return worldToCameraMatrix * Matrix4x4.CreateScale(ppu, ppu, 1f) * Matrix4x4.CreateTranslation(screen.width * 0.5f, screen.height * 0.5f, 0f);
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => Vector3.Transform(world, worldToScreenMatrix);

    /// <summary>The world point under a screen point, <c>screen.Z</c> world units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var size = game.screen;
        float ppu = pixelsPerUnit;
        if (ppu <= 0f) return transform.position;
        var local = new Vector3((screen.X - size.width * 0.5f) / ppu, (screen.Y - size.height * 0.5f) / ppu, screen.Z);
        return Vector3.Transform(local, cameraToWorldMatrix);
    }

    /// <summary>The direction the camera looks in, in world space.</summary>
    public Vector3 viewDirection => Vector3.Transform(Vector3.UnitZ, transform.rotation);

    protected internal override void OnEnable()
    {
        DrawingSystem.Of(game).Add(this);
        // What the camera shows can be tapped: colliders hear the pointer through the event system.
        EventSystem.Of(game);
    }

    protected internal override void OnDisable() => DrawingSystem.Of(game).Remove(this);
}
