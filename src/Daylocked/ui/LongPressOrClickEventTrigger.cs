using Diorama;

/// <summary>
/// A long press or a click: held on the element longer than <see cref="durationThreshold"/>, the press fires
/// <see cref="onLongPress"/> once and will not click; released sooner on the element, it fires <see cref="onClick"/>.
/// </summary>
public sealed class LongPressOrClickEventTrigger : Script, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    public float durationThreshold = 1f;
    public AuthoredEvent onLongPress = new();
    public AuthoredEvent onClick = new();

    [NotAuthored]
    public bool isPointerDown;

    [NotAuthored]
    public bool longPressTriggered;

    [NotAuthored]
    public float timePressStarted;

    public void OnPointerDown(PointerEventData eventData)
    {
        timePressStarted = game.time.time;
        isPointerDown = true;
        longPressTriggered = false;
    }

    public void OnPointerUp(PointerEventData eventData) => isPointerDown = false;

    public void OnPointerExit(PointerEventData eventData) => isPointerDown = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (longPressTriggered) return;
        onClick.game ??= game;
        onClick.Invoke();
    }

    protected override void Update()
    {
        if (!isPointerDown || longPressTriggered || game.time.time - timePressStarted <= durationThreshold) return;
        longPressTriggered = true;
        onLongPress.game ??= game;
        onLongPress.Invoke();
    }
}
