namespace Decant.Engine.UI;

/// <summary>
/// Scrolls <see cref="content"/> inside <see cref="viewport"/> (itself when unset), which clips what
/// lies outside it. Dragging moves the content with the pointer, a flick carries on with inertia,
/// the wheel scrolls by <see cref="scrollSensitivity"/> pixels a notch, and the content is always
/// kept within the viewport: no elastic overshoot. A normalised position of 1 is the top (or the
/// right end), 0 the bottom (or the left end).
/// </summary>
public sealed class ScrollRect : Behaviour,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector3 _contentStart;
    private Vector2 _lastMin;
    private bool _tracking;

    public RectTransform? content;
    public bool horizontal = true;
    public bool vertical = true;
    public bool inertia = true;

    /// <summary>The share of its speed a flick keeps after one second.</summary>
    public float decelerationRate = 0.135f;
    public float scrollSensitivity = 60f;

    /// <summary>Content speed in viewport pixels per second.</summary>
    public Vector2 velocity;
    public readonly EventList<Vector2> onValueChanged = new();

    public RectTransform? viewport
    {
        get => _viewport;
        set
        {
            _viewport = value;
            EnsureMask();
        }
    }

    public RectTransform rectTransform => (RectTransform)transform;

    private RectTransform View => _viewport ?? rectTransform;

    internal override void OnAttached() => UiComponents.EnsureRect(gameObject);

    protected internal override void Awake() => EnsureMask();

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From the press, not from where the drag threshold was crossed, so the content stays under the finger.
        if (content is null || !View.ScreenPointToLocalPoint(eventData.pressPosition, out _pointerStart)) return;
        _dragging = true;
        _contentStart = content.position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content is null || !View.ScreenPointToLocalPoint(eventData.position, out var local)) return;
        var delta = Restrict(local - _pointerStart);
        content.position = _contentStart + new Vector3(Vector2.TransformNormal(delta, View.localToWorldMatrix), 0f);
        Clamp();
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null) return;
        float notches = eventData.scrollDelta.Y;
        // Wheel up shows what lies above (or to the left, for a sideways list).
        var delta = vertical ? new Vector2(0f, -notches) : new Vector2(notches, 0f);
        velocity = Vector2.Zero;
        MoveContent(delta * scrollSensitivity);
        Clamp();
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (content is null) return;
        Engine.Current.Ui.UpdateLayout();
        float dt = Time.unscaledDeltaTime;
        var min = ContentBounds().min;

        if (_dragging && inertia && dt > 0f)
        {
            var frameVelocity = (min - _lastMin) / dt;
            velocity = Vector2.Lerp(velocity, frameVelocity, Math.Min(1f, dt * 10f));
        }
        else if (!_dragging && velocity != Vector2.Zero)
        {
            velocity *= MathF.Pow(decelerationRate, dt);
            if (velocity.Length() < 1f) velocity = Vector2.Zero;
            MoveContent(Restrict(velocity * dt));
        }
        Clamp();

        min = ContentBounds().min;
        if (min == _lastMin && _tracking) return;
        bool first = !_tracking;
        _tracking = true;
        _lastMin = min;
        if (!first) onValueChanged.Invoke(normalizedPosition);
    }

    private void EnsureMask()
    {
        var view = View;
        if (view.GetComponent<RectMask2D>() is null) view.gameObject.AddComponent<RectMask2D>();
    }

    private Vector2 Restrict(Vector2 delta) => new(horizontal ? delta.X : 0f, vertical ? delta.Y : 0f);

    /// <summary>The content's rectangle in the viewport's local space.</summary>
    private Rect ContentBounds()
    {
        if (content is null) return default;
        if (!Matrix3x2.Invert(View.localToWorldMatrix, out var toView)) return default;
        var m = content.localToWorldMatrix * toView;
        var r = content.rect;
        var a = Vector2.Transform(r.min, m);
        var b = Vector2.Transform(r.max, m);
        var c = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMaxRect(lo.X, lo.Y, hi.X, hi.Y);
    }

    /// <summary>Moves the content by a distance in viewport pixels.</summary>
    private void MoveContent(Vector2 viewDelta)
    {
        if (content is null || viewDelta == Vector2.Zero) return;
        content.position += new Vector3(Vector2.TransformNormal(viewDelta, View.localToWorldMatrix), 0f);
    }

    /// <summary>Pulls the content back so it covers the viewport on each scrolling axis.</summary>
    private void Clamp()
    {
        if (content is null) return;
        var c = ContentBounds();
        var v = View.rect;
        var offset = new Vector2(
            horizontal ? AxisOffset(c.xMin, c.xMax, v.xMin, v.xMax, content.pivot.X) : 0f,
            vertical ? AxisOffset(c.yMin, c.yMax, v.yMin, v.yMax, content.pivot.Y) : 0f);
        if (offset == Vector2.Zero) return;
        MoveContent(offset);
        if (offset.X != 0f) velocity.X = 0f;
        if (offset.Y != 0f) velocity.Y = 0f;
    }

    // Content smaller than the view is treated as view-sized about its pivot, so a short list stays at its pivot's edge.
    private static float AxisOffset(float cMin, float cMax, float vMin, float vMax, float pivot)
    {
        float excess = (vMax - vMin) - (cMax - cMin);
        if (excess > 0f)
        {
            cMin -= excess * pivot;
            cMax += excess * (1f - pivot);
        }
        if (cMin > vMin) return vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        return 0f;
    }

    private float GetNormalized(int axis)
    {
        Engine.Current.Ui.UpdateLayout();
        var c = ContentBounds();
        var v = View.rect;
        float cMin = axis == 0 ? c.xMin : c.yMin, vMin = axis == 0 ? v.xMin : v.yMin;
        float range = axis == 0 ? c.width - v.width : c.height - v.height;
        if (range <= 0f) return vMin > cMin ? 1f : 0f;
        return (vMin - cMin) / range;
    }

    private void SetNormalized(int axis, float value)
    {
        Engine.Current.Ui.UpdateLayout();
        var c = ContentBounds();
        var v = View.rect;
        float cMin = axis == 0 ? c.xMin : c.yMin, vMin = axis == 0 ? v.xMin : v.yMin;
        float range = axis == 0 ? c.width - v.width : c.height - v.height;
        if (range <= 0f) return;
        float move = vMin - Math.Clamp(value, 0f, 1f) * range - cMin;
        MoveContent(axis == 0 ? new Vector2(move, 0f) : new Vector2(0f, move));
        velocity = Vector2.Zero;
    }
}
