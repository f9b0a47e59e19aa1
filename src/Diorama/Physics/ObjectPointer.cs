using System.Numerics;

namespace Diorama;

/// <summary>
/// Object pointer notifications: enter and exit as the front-most collider under the pointer changes, down on
/// a press, drag every later frame while held, up on release to the object pressed, and click when it is
/// released over that same object. Each goes to every live script of the object that overrides it. While an
/// interface element catches the pointer, no object is under it.
/// </summary>
public sealed class ObjectPointer
{
    private readonly Game _game;
    private SceneObject? _hovered;
    private SceneObject? _pressed;

    internal ObjectPointer(Game game) => _game = game;

    /// <summary>The object under the pointer as of the last frame, if any.</summary>
    public SceneObject? hovered => _hovered is { isDestroyed: false } ? _hovered : null;

    /// <summary>The object the held pointer went down on, if any.</summary>
    public SceneObject? pressed => _pressed is { isDestroyed: false } ? _pressed : null;

    /// <summary>Runs once a frame with the pointer's world position and whether the interface caught it.</summary>
    public void Process(Vector2 worldPoint, bool caughtByInterface)
    {
        var input = _game.input;
        var under = caughtByInterface ? null : Physics2D.Of(_game).OverlapPoint(worldPoint)?.sceneObject;
        if (_hovered is { isDestroyed: true }) _hovered = null;
        if (_pressed is { isDestroyed: true }) _pressed = null;

        if (under != _hovered)
        {
            if (_hovered is not null) Send(_hovered, Notification.Exit);
            _hovered = under;
            if (under is not null) Send(under, Notification.Enter);
        }
        if (input.pointerDownThisFrame && under is not null)
        {
            _pressed = under;
            Send(under, Notification.Down);
        }
        else if (_pressed is not null && input.pointerHeld)
        {
            Send(_pressed, Notification.Drag);
        }
        if (input.pointerUpThisFrame && _pressed is not null)
        {
            var pressedObject = _pressed;
            _pressed = null;
            Send(pressedObject, Notification.Up);
            if (under == pressedObject) Send(pressedObject, Notification.Click);
        }
    }

    private enum Notification { Enter, Exit, Down, Drag, Up, Click }

    private void Send(SceneObject obj, Notification what)
    {
        if (obj.isDestroyed || !obj.activeInHierarchy) return;
        var components = obj._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Script { live: true } s) continue;
            var hooks = s.hooks;
            try
            {
                switch (what)
                {
                    case Notification.Enter when hooks.onObjectPointerEnter: s.OnObjectPointerEnter(); break;
                    case Notification.Exit when hooks.onObjectPointerExit: s.OnObjectPointerExit(); break;
                    case Notification.Down when hooks.onObjectPointerDown: s.OnObjectPointerDown(); break;
                    case Notification.Drag when hooks.onObjectPointerDrag: s.OnObjectPointerDrag(); break;
                    case Notification.Up when hooks.onObjectPointerUp: s.OnObjectPointerUp(); break;
                    case Notification.Click when hooks.onObjectClick: s.OnObjectClick(); break;
                }
            }
            catch (Exception e)
            {
                _game.ReportException(e, s, "OnObjectPointer" + what);
            }
        }
    }
}
