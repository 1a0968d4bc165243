namespace Decant.Engine.UI;

/// <summary>
/// The UI of one engine: the enabled canvases in drawing order, the layout that must be current
/// before the pointer is routed and before the frame is drawn, and the event system.
/// </summary>
internal sealed class UiSystem
{
    private readonly List<Canvas> _canvases = new(8);
    private long _nextSequence;
    private bool _orderDirty;
    private bool _layoutDirty = true;
    private int _layoutDepth;

    private readonly Engine _engine;

    public EventSystem EventSystem { get; }

    public UiSystem(Engine engine)
    {
        _engine = engine;
        EventSystem = new EventSystem(this, engine);
    }

    /// <summary>The frame's UI event phase: layout brought up to date, then the pointer routed.</summary>
    public void ProcessEvents()
    {
        UpdateLayout();
        EventSystem.Process(_engine.Input.Frame);
    }

    /// <summary>Adds every root canvas's draws to the frame, back to front.</summary>
    public void Emit(List<UiDrawCommand> output)
    {
        UpdateLayout();
        var canvases = Canvases;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].isRootCanvas) UiRenderer.EmitCanvas(canvases[i], output);
    }

    /// <summary>Enabled canvases, back to front.</summary>
    public List<Canvas> Canvases
    {
        get
        {
            if (_orderDirty) SortCanvases();
            return _canvases;
        }
    }

    public void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.Sequence = ++_nextSequence;
        _canvases.Add(canvas);
        _orderDirty = true;
        MarkLayoutDirty();
    }

    public void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    public void MarkCanvasOrderDirty() => _orderDirty = true;

    public void MarkLayoutDirty()
    {
        if (_layoutDepth == 0) _layoutDirty = true;
    }

    /// <summary>Runs the layout of every canvas if anything changed since the last run.</summary>
    public void UpdateLayout()
    {
        if (!_layoutDirty) return;
        _layoutDirty = false;
        var canvases = Canvases;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].isRootCanvas) Rebuild(canvases[i].rectTransform);
    }

    /// <summary>Lays out one subtree now; the changes it makes do not count as new changes.</summary>
    public void Rebuild(RectTransform root)
    {
        _layoutDepth++;
        try { LayoutPass.Run(root); }
        finally { _layoutDepth--; }
    }

    // Insertion sort: stable, and the list is nearly sorted whenever it is dirty.
    private void SortCanvases()
    {
        _orderDirty = false;
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }

        static bool Before(Canvas a, Canvas b) =>
            a.sortingOrder < b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.Sequence < b.Sequence);
    }
}
