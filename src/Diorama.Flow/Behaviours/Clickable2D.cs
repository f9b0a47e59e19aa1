using System.Numerics;

namespace Diorama.Flow;

/// <summary>
/// Makes a 2D object (one with a collider) clickable for flowcharts: a click on it (press and release on the same
/// object, nothing of the interface in front) raises an <see cref="ObjectClickedEvent"/> through the runtime's
/// dispatcher while <see cref="clickEnabled"/>; object-clicked handlers that name this object run their block.
/// The click comes from the object's own pointer notifications, or, with <see cref="useEventSystem"/>, from the
/// interface event system's click.
/// </summary>
public class Clickable2D : Script, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    [Tooltip("Is object clicking enabled")]
    public bool clickEnabled = true;

    [Tooltip("Mouse texture to use when hovering mouse over object")]
    public Sprite? hoverCursor;

    [Tooltip("Take pointer input from the interface event system instead of the object's own pointer notifications")]
    public bool useEventSystem;

    public bool ClickEnabled
    {
        get => clickEnabled;
        set => clickEnabled = value;
    }

    protected override void OnObjectClick()
    {
        if (!useEventSystem) DoPointerClick();
    }

    protected override void OnObjectPointerEnter()
    {
        if (!useEventSystem) DoPointerEnter();
    }

    protected override void OnObjectPointerExit()
    {
        if (!useEventSystem) DoPointerExit();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (useEventSystem) DoPointerClick();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (useEventSystem) DoPointerEnter();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (useEventSystem) DoPointerExit();
    }

    /// <summary>Raises the click event when clicking is on.</summary>
    public virtual void DoPointerClick()
    {
        if (!clickEnabled) return;
        EventDispatcher.Of(game).Raise(new ObjectClickedEvent(this));
    }

    /// <summary>Shows <see cref="hoverCursor"/> (hot spot at its top-left corner) while clicking is on.</summary>
    public virtual void DoPointerEnter()
    {
        if (clickEnabled && hoverCursor is not null) game.cursor.SetCursor(hoverCursor, Vector2.Zero);
    }

    /// <summary>Puts the default cursor back, when this object had set its own.</summary>
    public virtual void DoPointerExit()
    {
        if (hoverCursor is not null) game.cursor.SetCursor(null, Vector2.Zero);
    }
}
