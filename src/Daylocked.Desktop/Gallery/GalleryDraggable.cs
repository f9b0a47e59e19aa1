using System.Numerics;
using Diorama;

namespace Daylocked.Desktop.Gallery;

/// <summary>
/// The gallery's crate: follows the pointer while held, lights its target up while it lies over it, and plays a
/// sound and settles on the target when dropped there.
/// </summary>
public sealed class GalleryDraggable : Script
{
    private Vector3 _grabOffset;
    private Color _targetColor;

    public SpriteRenderer? target;
    public Color litColor = new(1f, 0.95f, 0.55f);
    public AudioClip? dropSound;

    /// <summary>True while the crate overlaps its target.</summary>
    public bool overTarget { get; private set; }

    protected override void Awake()
    {
        if (target is not null) _targetColor = target.color;
    }

    protected override void OnObjectPointerDown() => _grabOffset = transform.position - PointerOnWorldPlane();

    protected override void OnObjectPointerDrag() => transform.position = PointerOnWorldPlane() + _grabOffset;

    protected override void OnObjectPointerUp()
    {
        if (!overTarget || target is null) return;
        transform.position = target.transform.position with { Z = transform.position.Z };
        GetComponent<AudioSource>()?.PlayOneShot(dropSound);
    }

    protected override void OnContactEnter(Collider2D other)
    {
        if (target is null || other.sceneObject != target.sceneObject) return;
        overTarget = true;
        target.color = litColor;
    }

    protected override void OnContactExit(Collider2D other)
    {
        if (target is null || other.sceneObject != target.sceneObject) return;
        overTarget = false;
        target.color = _targetColor;
    }

    private Vector3 PointerOnWorldPlane() =>
        DrawingSystem.Of(game).mainCamera is { } camera ? Physics2DRaycaster.ScreenToWorldPlane(game.input.mousePosition, camera) : transform.position;
}
