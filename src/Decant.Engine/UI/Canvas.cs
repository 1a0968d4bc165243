namespace Decant.Engine.UI;

/// <summary>
/// A screen-space canvas: its rectangle is the 1080 × 1920 reference screen (scale 1), and
/// canvases draw over each other by <see cref="sortingOrder"/>, later-enabled ones on top of equals.
/// A canvas inside another canvas draws as part of it.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int _sortingOrder;

    internal long Sequence;

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            Engine.Current.Ui.MarkCanvasOrderDirty();
        }
    }

    public float scaleFactor => 1f;

    public RectTransform rectTransform => (RectTransform)transform;

    public bool isRootCanvas => transform.parent?.gameObject.GetComponentInParent<Canvas>() is null;

    internal override void OnAttached()
    {
        var rt = UiComponents.EnsureRect(gameObject);
        rt.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
    }

    protected internal override void OnEnable() => Engine.Current.Ui.Register(this);
    protected internal override void OnDisable() => Engine.Current.Ui.Unregister(this);
    protected internal override void OnDestroy() => Engine.Current.Ui.Unregister(this);
}
