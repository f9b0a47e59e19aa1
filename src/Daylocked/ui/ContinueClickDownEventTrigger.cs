using Diorama;

/// <summary>
/// A repeating press: once the pointer has been held on the element longer than <see cref="durationThreshold"/>,
/// <see cref="onContinuePress"/> fires in every frame until it is released or leaves. A press released before
/// any repeat is a tap and fires <see cref="onClick"/> instead.
/// </summary>
public sealed class ContinueClickDownEventTrigger : Script, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    public float durationThreshold = 0.1f;
    public AuthoredEvent onContinuePress = new();
    public AuthoredEvent onClick = new();

    [NotAuthored]
    public bool isPointerDown;

    [NotAuthored]
    public bool longPressTriggered;

    [NotAuthored]
    public float timePressStarted;

    // Tells a tap from a repeating press: a press that repeated at least once does not click.
    private bool _repeated;

    public void OnPointerDown(PointerEventData eventData)
    {
        timePressStarted = game.time.time;
        isPointerDown = true;
        longPressTriggered = true;
        _repeated = false;
    }

    public void OnPointerUp(PointerEventData eventData) => isPointerDown = false;

    public void OnPointerExit(PointerEventData eventData) => isPointerDown = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_repeated) return;
        onClick.game ??= game;
        onClick.Invoke();
    }

    protected override void Update()
    {
        if (!isPointerDown || !longPressTriggered || game.time.time - timePressStarted <= durationThreshold) return;
        _repeated = true;
        onContinuePress.game ??= game;
        onContinuePress.Invoke();
    }
}
