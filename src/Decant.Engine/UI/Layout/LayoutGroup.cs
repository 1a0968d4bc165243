namespace Decant.Engine.UI;

/// <summary>
/// Places its active children (those not marked to ignore layout). The layout runs the horizontal
/// pass of every group, top down, then the vertical pass, whenever anything under a canvas changed.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private RectOffset _padding = new();
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    protected readonly List<RectTransform> rectChildren = new();

    public RectOffset padding { get => _padding; set { _padding = value; Dirty(); } }
    public TextAnchor childAlignment { get => _childAlignment; set { _childAlignment = value; Dirty(); } }

    public RectTransform rectTransform => (RectTransform)transform;

    public abstract float preferredWidth { get; }
    public abstract float preferredHeight { get; }

    /// <summary>Sets the x position and width of every child.</summary>
    public abstract void SetLayoutHorizontal();

    /// <summary>Sets the y position and height of every child.</summary>
    public abstract void SetLayoutVertical();

    internal override void OnAttached() => UiComponents.EnsureRect(gameObject);
    protected internal override void OnEnable() => Dirty();
    protected internal override void OnDisable() => Dirty();

    protected static void Dirty() => Engine.Current.Ui.MarkLayoutDirty();

    protected void CollectChildren()
    {
        rectChildren.Clear();
        var children = rectTransform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.gameObject.activeInHierarchy || !child.IsAlive) continue;
            if (child.gameObject.GetComponent<LayoutElement>() is { enabled: true, ignoreLayout: true }) continue;
            rectChildren.Add(child);
        }
    }

    /// <summary>Where the children's block starts on an axis, from the top-left, after padding and alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var r = rectTransform.rect;
        float available = axis == 0 ? r.width : r.height;
        float required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.horizontal : _padding.vertical);
        float surplus = available - required;
        int a = (int)_childAlignment;
        float fraction = axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
        return (axis == 0 ? _padding.left : _padding.top) + surplus * fraction;
    }

    /// <summary>Anchors the child to the top-left and places it <paramref name="pos"/> in from there.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        if (axis == 0)
        {
            child.anchorMin = new Vector2(0f, child.anchorMin.Y);
            child.anchorMax = new Vector2(0f, child.anchorMax.Y);
            child.sizeDelta = new Vector2(size, child.sizeDelta.Y);
            child.anchoredPosition = new Vector2(pos + size * child.pivot.X, child.anchoredPosition.Y);
        }
        else
        {
            child.anchorMin = new Vector2(child.anchorMin.X, 1f);
            child.anchorMax = new Vector2(child.anchorMax.X, 1f);
            child.sizeDelta = new Vector2(child.sizeDelta.X, size);
            child.anchoredPosition = new Vector2(child.anchoredPosition.X, -pos - size * (1f - child.pivot.Y));
        }
    }
}
