namespace Decant.Engine.UI;

/// <summary>
/// Finds the UI under the pointer and routes presses, clicks, drags and the wheel to the topmost
/// raycast target only. Handlers are looked up from the hit object upwards, so a label on a button
/// presses the button. A drag that starts on a press of another object cancels that press's click.
/// </summary>
public sealed class EventSystem
{
    private readonly UiSystem _ui;
    private readonly PointerEventData _pointer = new();
    private readonly List<RaycastResult> _hits = new(16);
    private readonly List<RaycastResult> _probe = new(16);
    private readonly PointerEventData _probeData = new();

    private IPointerDownHandler? _pressHandler;
    private IPointerClickHandler? _clickHandler;
    private IDragHandler? _dragHandler;
    private bool _pressed;

    internal EventSystem(UiSystem ui) => _ui = ui;

    public static EventSystem current => Engine.Current.Ui.EventSystem;

    /// <summary>How far the pointer must move, in canvas pixels, before a press becomes a drag.</summary>
    public float pixelDragThreshold { get; set; } = 10f;

    /// <summary>Every raycast target under the event's position, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        raycastResults.Clear();
        _ui.UpdateLayout();
        var canvases = _ui.Canvases;
        int depth = 0;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].isRootCanvas) UiRaycaster.Collect(canvases[i], eventData.position, raycastResults, ref depth);
        raycastResults.Reverse();
        for (int i = 0; i < raycastResults.Count; i++)
        {
            var r = raycastResults[i];
            r.index = i;
            raycastResults[i] = r;
        }
    }

    /// <summary>Whether the pointer is over any UI raycast target now.</summary>
    public bool IsPointerOverGameObject()
    {
        var p = Input.mousePosition;
        _probeData.position = new Vector2(p.X, p.Y);
        RaycastAll(_probeData, _probe);
        return _probe.Count > 0;
    }

    internal void Process(InputFrame frame)
    {
        var e = _pointer;
        e.Reset();
        e.delta = frame.PointerPosition - e.position;
        e.position = frame.PointerPosition;
        e.scrollDelta = frame.Scroll;
        e.button = 0;

        RaycastAll(e, _hits);
        e.pointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
        var hit = e.pointerCurrentRaycast.gameObject;

        if (frame.Pressed[0]) Press(e, hit);
        if (_pressed) Drag(e);
        if (frame.Released[0] && _pressed) Release(e, hit);
        if (frame.Scroll != Vector2.Zero && hit is not null)
            HandlerLookup.Find<IScrollHandler>(hit)?.OnScroll(e);
    }

    private void Press(PointerEventData e, GameObject? hit)
    {
        _pressed = true;
        e.pressPosition = e.position;
        e.pointerPressRaycast = e.pointerCurrentRaycast;
        e.dragging = false;
        e.eligibleForClick = true;
        _pressHandler = null;
        _clickHandler = null;
        _dragHandler = null;
        e.pointerPress = null;
        e.pointerDrag = null;
        if (hit is null) return;

        _pressHandler = HandlerLookup.Find<IPointerDownHandler>(hit);
        _clickHandler = HandlerLookup.Find<IPointerClickHandler>(hit);
        _dragHandler = HandlerLookup.Find<IDragHandler>(hit);
        e.pointerPress = ObjectOf(_pressHandler) ?? ObjectOf(_clickHandler);
        e.pointerDrag = ObjectOf(_dragHandler);
        _pressHandler?.OnPointerDown(e);
        (_dragHandler as IInitializePotentialDragHandler)?.OnInitializePotentialDrag(e);
    }

    private void Drag(PointerEventData e)
    {
        if (_dragHandler is null || !Alive(_dragHandler)) return;
        if (!e.dragging)
        {
            if (Vector2.Distance(e.position, e.pressPosition) < pixelDragThreshold) return;
            e.dragging = true;
            if (e.pointerPress is not null && e.pointerPress != e.pointerDrag)
            {
                // The drag takes over: the pressed button lets go and will not click.
                if (_pressHandler is IPointerUpHandler up && Alive(_pressHandler)) up.OnPointerUp(e);
                _pressHandler = null;
                _clickHandler = null;
                e.eligibleForClick = false;
                e.pointerPress = null;
            }
            (_dragHandler as IBeginDragHandler)?.OnBeginDrag(e);
        }
        if (e.delta != Vector2.Zero && Alive(_dragHandler)) _dragHandler.OnDrag(e);
    }

    private void Release(PointerEventData e, GameObject? hit)
    {
        _pressed = false;
        if (_pressHandler is IPointerUpHandler up && Alive(_pressHandler)) up.OnPointerUp(e);
        if (e.eligibleForClick && _clickHandler is not null && hit is not null && Alive(_clickHandler)
            && ReferenceEquals(HandlerLookup.Find<IPointerClickHandler>(hit), _clickHandler))
            _clickHandler.OnPointerClick(e);
        if (e.dragging && _dragHandler is IEndDragHandler end && Alive(_dragHandler)) end.OnEndDrag(e);
        e.dragging = false;
        e.eligibleForClick = false;
        e.pointerPress = null;
        e.pointerDrag = null;
        _pressHandler = null;
        _clickHandler = null;
        _dragHandler = null;
    }

    private static GameObject? ObjectOf(object? handler) => (handler as Component)?.gameObject;

    private static bool Alive(object handler) => handler is not Component c || (c.IsAlive && !c.IsDestroyPending);
}
