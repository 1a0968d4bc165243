/*
 * Keeps a number within two limits and mirrors it in the anchors of the fill and handle. Pointer
 * input becomes a fraction in FollowPointer, then a value in normalizedValue, and ends in Set like
 * other value and limit changes. Set clamps, stores, redraws and then notifies.
 */
namespace Decant.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, shown left to right by
/// stretching <see cref="fillRect"/> and placing <see cref="handleRect"/> across their parent.
/// Pressing or dragging sets the value from the pointer while interactable.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public readonly EventList<float> onValueChanged = new();

    /// <summary>
    /// Changing a limit re-clamps the value and can raise onValueChanged. From 0 to 1 with value 0,
    /// setting the minimum to 10 first gives 1, and a maximum of 20 then gives 10.
    /// </summary>
    public float minValue { get => _min; set { _min = value; Set(_value, notify: true); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, notify: true); } }
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, notify: true); } }

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float normalizedValue
    {
        // Equal limits would divide by zero, so they read as 0. Reversed limits still work: 7.5
        // between 10 and 0 gives 0.25.
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => this.value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData.position);
    }

    private void FollowPointer(Vector2 screen)
    {
        var area = fillRect?.parent as RectTransform ?? handleRect?.parent as RectTransform ?? rectTransform;
        if (!area.ScreenPointToLocalPoint(screen, out var local) || area.rect.width <= 0f) return;
        // Local x is measured from the pivot, so the left edge is subtracted first: with xMin -100
        // and width 200, x 50 gives 0.75. The setter clamps a pointer dragged past either end.
        normalizedValue = (local.X - area.rect.xMin) / area.rect.width;
    }

    private void Set(float v, bool notify)
    {
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        // Redraws even when the value is unchanged, since a moved limit shifts its fraction, and
        // before the event so listeners see finished state.
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float n = Math.Clamp(normalizedValue, 0f, 1f);
        if (fillRect is not null)
        {
            fillRect.anchorMin = new Vector2(0f, fillRect.anchorMin.Y);
            fillRect.anchorMax = new Vector2(n, fillRect.anchorMax.Y);
        }
        if (handleRect is not null)
        {
            handleRect.anchorMin = new Vector2(n, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(n, handleRect.anchorMax.Y);
        }
    }
}
