using System.Numerics;

namespace Diorama;

/// <summary>
/// Delivers the pointer to the scene, once per frame right after input is read. What lies under the pointer is
/// the front-most interface element that takes it (<see cref="DrawingSystem.RaycastInterface"/>), else the
/// front-most 2D collider through the main camera (<see cref="colliderRaycaster"/>). Events go to the first
/// object up the hierarchy from that hit with a handler:
/// <list type="bullet">
/// <item>down: to the first down handler; the press belongs to it, else to the first click handler;</item>
/// <item>up: to the object that took the press; then click, when the pointer is released over the same click
/// handler and no drag took the press away;</item>
/// <item>enter and exit: when the hit changes, exit to each object the pointer left and enter to each it came
/// over, stopping at the ancestor both share (moving between a button's children does not leave the button);</item>
/// <item>drag: the first object with a drag handler at the press gets begin-drag once the pointer moved
/// <see cref="dragThreshold"/> pixels while held, drag on every move, end-drag on release (and the object under
/// the pointer then gets drop). A drag that begins on another object than the pressed one cancels the press.</item>
/// </list>
/// After the events, 2D physics' object pointer notifications are fed with the pointer's world position and
/// whether an interface element caught it. The object that took the last press is <see cref="currentSelectedGameObject"/> (null when a press hit
/// nothing that takes presses). One per game, added on first use; a handler that throws is logged and the rest
/// still run.
/// </summary>
public sealed partial class EventSystem : GameSystem
{
    private readonly PointerEventData _pointer = new();
    private readonly List<SceneObject> _hovered = [];
    private readonly List<SceneObject> _entering = [];
    private bool _pressed;
    private Vector2 _lastPosition;
    private bool _hasLastPosition;

    /// <summary>The game's event system, added the first time anything asks.</summary>
    public static EventSystem Of(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.GetSystem<EventSystem>() ?? game.AddSystem(new EventSystem());
    }

    /// <summary>Pixels the pointer must move while held before a drag begins.</summary>
    public float dragThreshold { get; set; } = 10f;

    /// <summary>Seconds within which a second press on the same object counts as a double click.</summary>
    public float multiClickTime { get; set; } = 0.3f;

    /// <summary>Finds 2D colliders under the pointer; when unset, the game's 2D physics if it has any.</summary>
    public IColliderRaycaster? colliderRaycaster { get; set; }

    private Physics2DRaycaster? _physicsRaycaster;

    private IColliderRaycaster? colliders =>
        colliderRaycaster ?? (game.GetSystem<Physics2D>() is { } physics ? _physicsRaycaster ??= new Physics2DRaycaster(physics) : null);

    /// <summary>When false, no pointer events are sent.</summary>
    public bool sendPointerEvents { get; set; } = true;

    /// <summary>The object that took the last press.</summary>
    public SceneObject? currentSelectedGameObject { get; private set; }

    /// <summary>The pointer as handlers see it.</summary>
    public PointerEventData pointer => _pointer;

    /// <summary>True when an interface element lies under the pointer (as of this frame's events).</summary>
    public bool isPointerOverInterface => _pointer.pointerCurrentRaycast.kind == RaycastHitKind.Interface;

    public void SetSelectedGameObject(SceneObject? selected) => currentSelectedGameObject = selected;

    /// <summary>What lies under a screen point now: an interface element, else a collider, else nothing.</summary>
    public RaycastResult Raycast(Vector2 screenPoint)
    {
        var drawing = DrawingSystem.Of(game);
        if (drawing.RaycastInterface(screenPoint, out var graphic, out var world, out var eventCamera))
            return new RaycastResult(graphic!.sceneObject, RaycastHitKind.Interface, screenPoint, world, eventCamera);
        if (colliders is { } raycaster && drawing.mainCamera is { } camera)
        {
            var hit = raycaster.Raycast(screenPoint, camera, out var point);
            if (hit is { isDestroyed: false, activeInHierarchy: true })
                return new RaycastResult(hit, RaycastHitKind.Collider, screenPoint, point, camera);
        }
        return new RaycastResult(null, RaycastHitKind.None, screenPoint, default, null);
    }

    protected internal override void PointerEvents()
    {
        if (!sendPointerEvents) return;
        DrawingSystem.Of(game).LayoutCanvases();
        var input = game.input;
        // Held from before and both edges this frame: it came up first, then went down again.
        bool releaseFirst = _pressed && input.pointerUpThisFrame && input.pointerDownThisFrame;
        if (releaseFirst) ReleaseAt(input.pointerUpPosition);
        if (input.pointerDownThisFrame)
        {
            MoveTo(input.pointerDownPosition);
            Press();
        }
        if (!releaseFirst && _pressed && input.pointerUpThisFrame) ReleaseAt(input.pointerUpPosition);
        MoveTo(input.mousePosition);
        if (_pressed) Drag();
        FeedObjectPointer();
    }

    /// <summary>Scripts on colliders hear the pointer too, unless an interface element caught it.</summary>
    private void FeedObjectPointer()
    {
        if (game.GetSystem<Physics2D>() is not { } physics || DrawingSystem.Of(game).mainCamera is not { } camera) return;
        var world = Physics2DRaycaster.ScreenToWorldPlane(game.input.mousePosition, camera);
        physics.pointer.Process(new Vector2(world.X, world.Y), isPointerOverInterface);
    }

    private void ReleaseAt(Vector2 position)
    {
        MoveTo(position);
        Drag();
        Release();
    }

    private void MoveTo(Vector2 position)
    {
        _pointer.delta = _hasLastPosition ? position - _lastPosition : Vector2.Zero;
        _pointer.position = position;
        _lastPosition = position;
        _hasLastPosition = true;
        var hit = Raycast(position);
        _pointer.pointerCurrentRaycast = hit;
        UpdateHover(hit.sceneObject);
    }
}
