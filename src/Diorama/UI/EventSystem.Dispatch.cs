namespace Diorama;

public sealed partial class EventSystem
{
    private enum Kind { Down, Up, Click, Enter, Exit, InitializeDrag, BeginDrag, Drag, EndDrag, Drop }

    private void Press()
    {
        var p = _pointer;
        var hit = p.pointerCurrentRaycast;
        var target = hit.sceneObject;
        _pressed = true;
        p.pressPosition = p.position;
        p.pointerPressRaycast = hit;
        p.rawPointerPress = target;
        p.eligibleForClick = true;
        p.dragging = false;
        p.useDragThreshold = true;
        p.delta = default;

        var press = Handler(target, Kind.Down);
        if (press is not null) Send(press, Kind.Down);
        else press = Handler(target, Kind.Click);
        float now = game.time.unscaledTime;
        p.clickCount = press is not null && press == p.pointerPress && now - p.clickTime < multiClickTime ? p.clickCount + 1 : 1;
        p.pointerPress = press;
        currentSelectedGameObject = press;

        p.pointerDrag = Handler(target, Kind.Drag);
        if (p.pointerDrag is { } drag) Send(drag, Kind.InitializeDrag);
    }

    private void Drag()
    {
        var p = _pointer;
        if (p.pointerDrag is not { } drag || !IsAlive(drag)) return;
        if (!p.dragging)
        {
            float moved = (p.position - p.pressPosition).Length();
            if (p.useDragThreshold ? moved < dragThreshold : moved <= 0f) return;
            Send(drag, Kind.BeginDrag);
            p.dragging = true;
            if (p.pointerPress is { } press && press != drag)
            {
                // The drag takes the press: the pressed object hears it come up and no click follows.
                Send(press, Kind.Up);
                p.eligibleForClick = false;
                p.pointerPress = null;
            }
        }
        if (p.IsPointerMoving()) Send(drag, Kind.Drag);
    }

    private void Release()
    {
        var p = _pointer;
        var over = p.pointerCurrentRaycast.sceneObject;
        if (p.pointerPress is { } press)
        {
            Send(press, Kind.Up);
            if (p.eligibleForClick && Handler(over, Kind.Click) == press)
            {
                p.clickTime = game.time.unscaledTime;
                Send(press, Kind.Click);
            }
        }
        if (p.dragging)
        {
            if (Handler(over, Kind.Drop) is { } drop) Send(drop, Kind.Drop);
            if (p.pointerDrag is { } drag) Send(drag, Kind.EndDrag);
        }
        _pressed = false;
        p.dragging = false;
        p.pointerDrag = null;
        p.eligibleForClick = false;
        p.rawPointerPress = null;
    }

    /// <summary>Exit to the objects the pointer left, then enter to those it came over, up to their shared ancestor.</summary>
    private void UpdateHover(SceneObject? target)
    {
        var p = _pointer;
        if (target == p.pointerEnter) return;
        _entering.Clear();
        for (var t = target?.transform; t is not null; t = t.parent) _entering.Add(t.sceneObject);
        // Leave, deepest first, every hovered object that is not above the new target.
        for (int i = 0; i < _hovered.Count; i++)
        {
            var old = _hovered[i];
            if (_entering.Contains(old)) break;
            if (IsAlive(old)) Send(old, Kind.Exit);
        }
        int shared = _entering.Count;
        for (int i = 0; i < _entering.Count; i++)
        {
            if (_hovered.Contains(_entering[i])) { shared = i; break; }
        }
        p.pointerEnter = target;
        for (int i = shared - 1; i >= 0; i--) Send(_entering[i], Kind.Enter);
        _hovered.Clear();
        _hovered.AddRange(_entering);
    }

    private static bool IsAlive(SceneObject obj) => !obj.isDestroyed && obj.activeInHierarchy;

    /// <summary>The first object from <paramref name="start"/> up that has an enabled handler of the kind.</summary>
    private static SceneObject? Handler(SceneObject? start, Kind kind)
    {
        for (var t = start?.transform; t is not null; t = t.parent)
        {
            var obj = t.sceneObject;
            if (!obj.activeInHierarchy) continue;
            var components = obj._components;
            for (int i = 0; i < components.Count; i++)
                if (Handles(components[i], kind)) return obj;
        }
        return null;
    }

    private static bool Handles(Component c, Kind kind)
    {
        if (c is Behaviour { isActiveAndEnabled: false } || c.isDestroyed) return false;
        return kind switch
        {
            Kind.Down => c is IPointerDownHandler,
            Kind.Up => c is IPointerUpHandler,
            Kind.Click => c is IPointerClickHandler,
            Kind.Enter => c is IPointerEnterHandler,
            Kind.Exit => c is IPointerExitHandler,
            Kind.InitializeDrag => c is IInitializePotentialDragHandler,
            Kind.BeginDrag => c is IBeginDragHandler,
            Kind.Drag => c is IDragHandler,
            Kind.EndDrag => c is IEndDragHandler,
            _ => c is IDropHandler,
        };
    }

    /// <summary>Calls every enabled handler of the kind on the object, in component order.</summary>
    private void Send(SceneObject obj, Kind kind)
    {
        if (obj.isDestroyed) return;
        var components = obj._components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!Handles(c, kind)) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Down: ((IPointerDownHandler)c).OnPointerDown(_pointer); break;
                    case Kind.Up: ((IPointerUpHandler)c).OnPointerUp(_pointer); break;
                    case Kind.Click: ((IPointerClickHandler)c).OnPointerClick(_pointer); break;
                    case Kind.Enter: ((IPointerEnterHandler)c).OnPointerEnter(_pointer); break;
                    case Kind.Exit: ((IPointerExitHandler)c).OnPointerExit(_pointer); break;
                    case Kind.InitializeDrag: ((IInitializePotentialDragHandler)c).OnInitializePotentialDrag(_pointer); break;
                    case Kind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(_pointer); break;
                    case Kind.Drag: ((IDragHandler)c).OnDrag(_pointer); break;
                    case Kind.EndDrag: ((IEndDragHandler)c).OnEndDrag(_pointer); break;
                    case Kind.Drop: ((IDropHandler)c).OnDrop(_pointer); break;
                }
            }
            catch (Exception e)
            {
                game.ReportException(e, c, $"{c.GetType().Name}.On{kind}");
            }
        }
    }
}
