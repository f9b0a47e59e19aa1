using System.Numerics;

namespace Diorama;

/// <summary>
/// The state of the one pointer as handlers see it. The event system reuses one instance; copy what must
/// outlive the call. Positions are screen pixels, origin bottom-left.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }

    /// <summary>How far the pointer moved since the previous frame.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The mouse button; the desktop's one pointer is button 0.</summary>
    public int button => 0;

    /// <summary>What lies under the pointer now.</summary>
    public RaycastResult pointerCurrentRaycast { get; internal set; }

    /// <summary>What lay under the pointer when it went down.</summary>
    public RaycastResult pointerPressRaycast { get; internal set; }

    /// <summary>The object the pointer is over (the raw hit).</summary>
    public SceneObject? pointerEnter { get; internal set; }

    /// <summary>The object that took the press: the first with a down handler up from the hit, else with a click handler.</summary>
    public SceneObject? pointerPress { get; internal set; }

    /// <summary>The object hit when the pointer went down.</summary>
    public SceneObject? rawPointerPress { get; internal set; }

    /// <summary>The object being dragged, or that will be once the pointer moves past the threshold.</summary>
    public SceneObject? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>False once a drag took the press away from the pressed object: no click will follow.</summary>
    public bool eligibleForClick { get; internal set; }

    /// <summary>When false, a drag begins with the first movement; a handler may switch it off on the press.</summary>
    public bool useDragThreshold { get; set; } = true;

    /// <summary>Presses in quick succession on the same object (double taps count 2).</summary>
    public int clickCount { get; internal set; }

    /// <summary>Unscaled time of the last click.</summary>
    public float clickTime { get; internal set; }

    /// <summary>The camera of the canvas or collider under the pointer when it went down (null: an overlay).</summary>
    public Camera? pressEventCamera => pointerPressRaycast.eventCamera;

    public Camera? enterEventCamera => pointerCurrentRaycast.eventCamera;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;
}
