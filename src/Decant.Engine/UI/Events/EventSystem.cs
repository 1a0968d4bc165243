namespace Decant.Engine.UI;

/// <summary>
/// Finds the UI under the pointer and routes presses, clicks, drags and the wheel to the topmost
/// raycast target only. Handlers are looked up from the hit object upwards, so a label on a button
/// presses the button. A drag that starts on a press of another object cancels that press's click.
/// </summary>
public sealed class EventSystem
{
    private readonly UiSystem _ui;
    private readonly Engine _engine;
    private readonly PointerEventData _pointer = new();
    private readonly List<RaycastResult> _hits = new(16);
    private readonly List<RaycastResult> _probe = new(16);
    private readonly PointerEventData _probeData = new();

    private IPointerDownHandler? _pressHandler;
    private IPointerClickHandler? _clickHandler;
    private IDragHandler? _dragHandler;
    private bool _pressed;

    internal EventSystem(UiSystem ui, Engine engine)
    {
        _ui = ui;
        _engine = engine;
    }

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

        // Only a press, a release or the wheel asks what is under the pointer; a drag follows the object it began on.
        GameObject? hit = null;
        if (frame.Pressed[0] || frame.Released[0] || frame.Scroll != Vector2.Zero)
        {
            RaycastAll(e, _hits);
            e.pointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
            hit = e.pointerCurrentRaycast.gameObject;
        }

        if (frame.Pressed[0]) Press(e, hit);
        if (_pressed) Drag(e);
        if (frame.Released[0] && _pressed) Release(e, hit);
        if (frame.Scroll != Vector2.Zero && hit is not null)
            Send(HandlerLookup.Find<IScrollHandler>(hit), e, static (h, d) => h.OnScroll(d), "OnScroll");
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
        Send(_pressHandler, e, static (h, d) => h.OnPointerDown(d), "OnPointerDown");
        Send(_dragHandler as IInitializePotentialDragHandler, e, static (h, d) => h.OnInitializePotentialDrag(d), "OnInitializePotentialDrag");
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
                if (_pressHandler is IPointerUpHandler up && Alive(_pressHandler)) Send(up, e, static (h, d) => h.OnPointerUp(d), "OnPointerUp");
                _pressHandler = null;
                _clickHandler = null;
                e.eligibleForClick = false;
                e.pointerPress = null;
            }
            Send(_dragHandler as IBeginDragHandler, e, static (h, d) => h.OnBeginDrag(d), "OnBeginDrag");
        }
        if (e.delta != Vector2.Zero && Alive(_dragHandler)) Send(_dragHandler, e, static (h, d) => h.OnDrag(d), "OnDrag");
    }

    private void Release(PointerEventData e, GameObject? hit)
    {
        _pressed = false;
        if (_pressHandler is IPointerUpHandler up && Alive(_pressHandler)) Send(up, e, static (h, d) => h.OnPointerUp(d), "OnPointerUp");
        if (e.eligibleForClick && _clickHandler is not null && hit is not null && Alive(_clickHandler)
            && ReferenceEquals(HandlerLookup.Find<IPointerClickHandler>(hit), _clickHandler))
            Send(_clickHandler, e, static (h, d) => h.OnPointerClick(d), "OnPointerClick");
        if (e.dragging && _dragHandler is IEndDragHandler end && Alive(_dragHandler)) Send(end, e, static (h, d) => h.OnEndDrag(d), "OnEndDrag");
        e.dragging = false;
        e.eligibleForClick = false;
        e.pointerPress = null;
        e.pointerDrag = null;
        _pressHandler = null;
        _clickHandler = null;
        _dragHandler = null;
    }

    // A handler that throws is reported and the pointer's routing carries on.
    private void Send<T>(T? handler, PointerEventData e, Action<T, PointerEventData> call, string what) where T : class
    {
        if (handler is null) return;
        try { call(handler, e); }
        catch (Exception ex) { _engine.ReportFailure(handler, what, ex); }
    }

    private static GameObject? ObjectOf(object? handler) => (handler as Component)?.gameObject;

    private static bool Alive(object handler) => handler is not Component c || (c.IsAlive && !c.IsDestroyPending);
}
