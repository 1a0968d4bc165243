namespace Decant.Engine.UI;

/// <summary>
/// A transform laid out against its parent's rectangle: anchors pick a point or a stretch of the
/// parent, <see cref="sizeDelta"/> adds to the stretch, and <see cref="anchoredPosition"/> places the
/// pivot from the anchors. A rectangle without a rectangle parent is laid out against the screen.
/// The local position is derived and kept in step; writing <c>position</c> or <c>localPosition</c>
/// directly (a tween, a drag) moves the anchored position with it.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _anchoredPosition;
    private Rect _rect = new(-50f, -50f, 100f, 100f);
    private Vector3 _writtenLocal;
    private bool _ready;
    private bool _syncing;

    public Vector2 anchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; Recalculate(false); } } }
    public Vector2 anchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; Recalculate(false); } } }
    public Vector2 pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; Recalculate(false); } } }
    public Vector2 sizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; Recalculate(false); } } }
    public Vector2 anchoredPosition { get => _anchoredPosition; set { if (_anchoredPosition != value) { _anchoredPosition = value; Recalculate(false, layoutChanged: false); } } }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect rect => _rect;

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var delta = value - offsetMin;
            _sizeDelta -= delta;
            _anchoredPosition += delta * (Vector2.One - _pivot);
            Recalculate(false);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var delta = value - offsetMax;
            _sizeDelta += delta;
            _anchoredPosition += delta * _pivot;
            Recalculate(false);
        }
    }

    /// <summary>Sets anchors, pivot, size and position in one step.</summary>
    public RectTransform Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _sizeDelta = sizeDelta;
        _anchoredPosition = anchoredPosition;
        Recalculate(false);
        return this;
    }

    /// <summary>Makes the rectangle <paramref name="size"/> wide (axis 0) or tall (axis 1) whatever its anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect().size;
        var d = _sizeDelta;
        if (axis == 0) d.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else d.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        sizeDelta = d;
    }

    /// <summary>Corners in canvas pixels: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Vector3[] fourCorners)
    {
        if (fourCorners is not { Length: >= 4 }) throw new ArgumentException("Needs an array of four corners", nameof(fourCorners));
        var m = localToWorldMatrix;
        var r = _rect;
        float z = position.Z;
        fourCorners[0] = new Vector3(Vector2.Transform(new Vector2(r.xMin, r.yMin), m), z);
        fourCorners[1] = new Vector3(Vector2.Transform(new Vector2(r.xMin, r.yMax), m), z);
        fourCorners[2] = new Vector3(Vector2.Transform(new Vector2(r.xMax, r.yMax), m), z);
        fourCorners[3] = new Vector3(Vector2.Transform(new Vector2(r.xMax, r.yMin), m), z);
    }

    /// <summary>The smallest screen-aligned rectangle around the rotated, scaled rectangle, in canvas pixels.</summary>
    public Rect GetWorldBounds()
    {
        var m = localToWorldMatrix;
        var r = _rect;
        var a = Vector2.Transform(r.min, m);
        var b = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var c = Vector2.Transform(r.max, m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMaxRect(lo.X, lo.Y, hi.X, hi.Y);
    }

    /// <summary>A canvas point in this rectangle's local space (pivot at the origin).</summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(localToWorldMatrix, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out var local) && _rect.Contains(local);

    public override bool TryGetScreenCenter(out Vector2 center)
    {
        Engine.Current.Ui.UpdateLayout();
        center = Vector2.Transform(_rect.center, localToWorldMatrix);
        return true;
    }

    protected override void OnTransformChanged()
    {
        if (_syncing || !_ready) return;
        var lp = localPosition;
        // A write that did not come from the layout keeps the object where it was put.
        bool moved = lp.X != _writtenLocal.X || lp.Y != _writtenLocal.Y;
        // A move changes no layout; a new parent, order, rotation or scale may.
        Recalculate(moved, layoutChanged: !moved);
    }

    internal override void TakeOver(Transform old)
    {
        base.TakeOver(old);
        _anchoredPosition = new Vector2(old.localPosition.X, old.localPosition.Y);
        _ready = true;
        Recalculate(false);
        RecalculateChildren();
    }

    internal override void OnHierarchyChanged() => Engine.Current.Ui.MarkLayoutDirty();

    private Rect ParentRect() =>
        parent is RectTransform p ? p._rect : new Rect(0f, 0f, Screen.width, Screen.height);

    private void Recalculate(bool keepLocalPosition, bool layoutChanged = true)
    {
        if (!_ready) return;
        var parentRect = ParentRect();
        var lo = parentRect.min + parentRect.size * _anchorMin;
        var hi = parentRect.min + parentRect.size * _anchorMax;
        var size = hi - lo + _sizeDelta;
        var anchorPoint = lo + (hi - lo) * _pivot;

        var lp = localPosition;
        if (keepLocalPosition) _anchoredPosition = new Vector2(lp.X, lp.Y) - anchorPoint;
        var want = new Vector3(anchorPoint + _anchoredPosition, lp.Z);
        _writtenLocal = want;
        if (want != lp)
        {
            _syncing = true;
            try { localPosition = want; }
            finally { _syncing = false; }
        }

        var r = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        bool resized = r != _rect;
        _rect = r;
        if (resized) RecalculateChildren();
        if (resized || layoutChanged) Engine.Current.Ui.MarkLayoutDirty();
    }

    private void RecalculateChildren()
    {
        var children = Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) child.Recalculate(false);
    }
}
