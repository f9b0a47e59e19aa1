using System.Numerics;

namespace Diorama;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> (whole numbers only with
/// <see cref="wholeNumbers"/>) chosen by pressing or dragging along its track. A press on the handle keeps the
/// grip where it was taken; a press elsewhere jumps there. <see cref="onValueChanged"/> runs with the new value
/// whenever the value changes, by the pointer or by code, and not when it is set to what it already was. The
/// value read is always inside the range, even right after the range changed. The fill is stretched and the
/// handle placed along the track by anchors.
/// </summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float _value;
    private Vector2 _gripOffset;

    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public SliderEvent onValueChanged = new();

    [Authored]
    public float value
    {
        get => Clamp(_value);
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 at <see cref="minValue"/>.</summary>
    public float normalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => this.value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without running <see cref="onValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected internal override void OnEnable() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        _gripOffset = Vector2.Zero;
        if (handleRect is not null && RectTransformUtility.RectangleContainsScreenPoint(handleRect, eventData.position, eventData.pressEventCamera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRect, eventData.position, eventData.pressEventCamera, out var onHandle))
        {
            _gripOffset = onHandle - handleRect.rect.center;
        }
        else
        {
            UpdateFromPointer(eventData);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) UpdateFromPointer(eventData);
    }

    private bool horizontal => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    private bool reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void UpdateFromPointer(PointerEventData eventData)
    {
        var track = (handleRect?.parent ?? fillRect?.parent) as RectTransform ?? rectTransform;
        if (track is null) return;
        var camera = eventData.pressEventCamera;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.position, camera, out var local)) return;
        local -= _gripOffset;
        var area = track.rect;
        int axis = horizontal ? 0 : 1;
        float length = axis == 0 ? area.width : area.height;
        if (length <= 0f) return;
        float t = Math.Clamp(((axis == 0 ? local.X - area.xMin : local.Y - area.yMin)) / length, 0f, 1f);
        normalizedValue = reversed ? 1f - t : t;
    }

    private RectTransform? rectTransform => transform as RectTransform;

    private float Clamp(float v)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float newValue, bool notify)
    {
        // While a document or a copy is being built, store as authored: the range may come later.
        if (isDetached)
        {
            _value = newValue;
            return;
        }
        float clamped = Clamp(newValue);
        float before = value;
        _value = clamped;
        UpdateVisuals();
        if (!notify || clamped == before) return;
        onValueChanged.game ??= game;
        onValueChanged.Invoke(clamped);
    }

    private void UpdateVisuals()
    {
        float t = normalizedValue;
        if (reversed) t = 1f - t;
        int axis = horizontal ? 0 : 1;
        if (fillRect is not null)
        {
            var min = fillRect.anchorMin;
            var max = fillRect.anchorMax;
            if (reversed) { SetAxis(ref min, axis, t); SetAxis(ref max, axis, 1f); }
            else { SetAxis(ref min, axis, 0f); SetAxis(ref max, axis, t); }
            if (fillRect.anchorMin != min) fillRect.anchorMin = min;
            if (fillRect.anchorMax != max) fillRect.anchorMax = max;
        }
        if (handleRect is not null)
        {
            var min = handleRect.anchorMin;
            var max = handleRect.anchorMax;
            SetAxis(ref min, axis, t);
            SetAxis(ref max, axis, t);
            if (handleRect.anchorMin != min) handleRect.anchorMin = min;
            if (handleRect.anchorMax != max) handleRect.anchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
