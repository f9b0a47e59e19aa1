namespace Diorama;

/// <summary>
/// The base of controls the pointer operates. A control is interactable when <see cref="interactable"/> is on and
/// every canvas group above it allows interaction. Its state (normal, highlighted while the pointer is over it,
/// pressed while held on it, disabled when not interactable) tints <see cref="targetGraphic"/> at once with the
/// state's colour of <see cref="colors"/>, on top of the graphic's own colour.
/// </summary>
public abstract class Selectable : Script, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _targetGraphic;
    private bool _pointerInside;
    private bool _pointerDown;

    public bool interactable = true;
    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = new();

    /// <summary>The graphic the state tints; the first graphic on the object when unset.</summary>
    [Authored]
    public Graphic? targetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic is not null && _targetGraphic._tintSource == this) _targetGraphic._tintSource = null;
            _targetGraphic = value;
            if (value is not null && !isDetached) value._tintSource = this;
        }
    }

    /// <summary>True while the pointer is held down on this control.</summary>
    public bool isPressed => _pointerDown && _pointerInside;

    /// <summary>True when the control takes input: its own switch and every group above it allow it.</summary>
    public bool IsInteractable() => interactable && CanvasGroupState.Upward(transform).interactable;

    protected internal override void Awake()
    {
        _targetGraphic ??= GetComponent<Graphic>();
        if (_targetGraphic is not null) _targetGraphic._tintSource = this;
    }

    protected internal override void OnDisable()
    {
        _pointerInside = false;
        _pointerDown = false;
    }

    public virtual void OnPointerDown(PointerEventData eventData) => _pointerDown = true;

    public virtual void OnPointerUp(PointerEventData eventData) => _pointerDown = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => _pointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => _pointerInside = false;

    /// <summary>The tint for the current state; <paramref name="groupsInteractable"/> is what the groups above allow.</summary>
    internal Color TintFor(bool groupsInteractable)
    {
        if (transition != Transition.ColorTint) return Color.white;
        var c = !(interactable && groupsInteractable) ? colors.disabledColor
            : isPressed ? colors.pressedColor
            : _pointerInside ? colors.highlightedColor
            : colors.normalColor;
        float k = colors.colorMultiplier;
        return new Color(Math.Min(c.r * k, 1f), Math.Min(c.g * k, 1f), Math.Min(c.b * k, 1f), Math.Min(c.a * k, 1f));
    }
}
