using System.Numerics;

namespace Diorama;

public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    KeyDown,
    KeyUp,
}

/// <summary>One raw input event; pointer positions are screen pixels, origin bottom-left.</summary>
public readonly record struct InputEvent(InputEventKind kind, Vector2 position, KeyCode key = KeyCode.None);
