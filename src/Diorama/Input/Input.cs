using System.Numerics;

namespace Diorama;

/// <summary>
/// The frame's input state, built from the raw events of the frame so that a press and a release within one
/// frame still count as both a press and a release. The mouse is the one pointer (button 0).
/// </summary>
public sealed class Input
{
    private readonly Queue<InputEvent> _pending = new();
    private readonly object _gate = new();
    private static readonly int s_keyCount = Enum.GetValues<KeyCode>().Length;
    private readonly bool[] _keyHeld = new bool[s_keyCount];
    private readonly bool[] _keyDown = new bool[s_keyCount];
    private readonly bool[] _keyUp = new bool[s_keyCount];

    /// <summary>Pointer position in screen pixels, origin bottom-left, y up.</summary>
    public Vector2 mousePosition { get; private set; }
    public bool pointerHeld { get; private set; }
    public bool pointerDownThisFrame { get; private set; }
    public bool pointerUpThisFrame { get; private set; }

    /// <summary>Where the pointer went down this frame (valid when <see cref="pointerDownThisFrame"/>).</summary>
    public Vector2 pointerDownPosition { get; private set; }

    /// <summary>Where the pointer went up this frame (valid when <see cref="pointerUpThisFrame"/>).</summary>
    public Vector2 pointerUpPosition { get; private set; }

    /// <summary>When off, only one touch is tracked. The desktop has one pointer either way.</summary>
    public bool multiTouchEnabled { get; set; } = true;

    public int touchCount => pointerHeld ? 1 : 0;

    public bool GetMouseButton(int button) => button == 0 && pointerHeld;
    public bool GetMouseButtonDown(int button) => button == 0 && pointerDownThisFrame;
    public bool GetMouseButtonUp(int button) => button == 0 && pointerUpThisFrame;

    public bool GetKey(KeyCode key) => _keyHeld[(int)key];
    public bool GetKeyDown(KeyCode key) => _keyDown[(int)key];
    public bool GetKeyUp(KeyCode key) => _keyUp[(int)key];

    /// <summary>Queues a raw event for the next frame. Safe from any thread.</summary>
    public void Enqueue(in InputEvent e)
    {
        lock (_gate) _pending.Enqueue(e);
    }

    internal void BeginFrame()
    {
        pointerDownThisFrame = false;
        pointerUpThisFrame = false;
        Array.Clear(_keyDown);
        Array.Clear(_keyUp);
        lock (_gate)
        {
            while (_pending.TryDequeue(out var e)) Apply(e);
        }
    }

    private void Apply(in InputEvent e)
    {
        switch (e.kind)
        {
            case InputEventKind.PointerMove:
                mousePosition = e.position;
                break;
            case InputEventKind.PointerDown:
                mousePosition = e.position;
                if (!pointerHeld)
                {
                    pointerHeld = true;
                    pointerDownThisFrame = true;
                    pointerDownPosition = e.position;
                }
                break;
            case InputEventKind.PointerUp:
                mousePosition = e.position;
                if (pointerHeld)
                {
                    pointerHeld = false;
                    pointerUpThisFrame = true;
                    pointerUpPosition = e.position;
                }
                break;
            case InputEventKind.KeyDown:
                if (!_keyHeld[(int)e.key]) _keyDown[(int)e.key] = true;
                _keyHeld[(int)e.key] = true;
                break;
            case InputEventKind.KeyUp:
                if (_keyHeld[(int)e.key]) _keyUp[(int)e.key] = true;
                _keyHeld[(int)e.key] = false;
                break;
        }
    }
}
