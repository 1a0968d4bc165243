/*
 * Resizes its own rectangle, one axis at a time, to the minimum or preferred size LayoutUtility
 * reports. LayoutPass calls Fit after the children's fitters have run and before groups place
 * anything, and changing a mode marks layout dirty so that a new pass picks it up.
 */
namespace Decant.Engine.UI;

/// <summary>Sizes its own rectangle to what its layout group, text or image would like (a list's content).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode horizontalFit { get => _horizontalFit; set { _horizontalFit = value; Engine.Current.Ui.MarkLayoutDirty(); } }
    public FitMode verticalFit { get => _verticalFit; set { _verticalFit = value; Engine.Current.Ui.MarkLayoutDirty(); } }

    internal override void OnAttached() => UiComponents.EnsureRect(gameObject);

    internal void Fit(int axis)
    {
        var mode = axis == 0 ? _horizontalFit : _verticalFit;
        if (mode == FitMode.Unconstrained) return;
        var rt = (RectTransform)transform;
        float size = mode == FitMode.MinSize
            ? (axis == 0 ? LayoutUtility.GetMinWidth(rt) : LayoutUtility.GetMinHeight(rt))
            : (axis == 0 ? LayoutUtility.GetPreferredWidth(rt) : LayoutUtility.GetPreferredHeight(rt));
        // Goes through the anchors: under a 400-wide parent with fully stretched anchors, a size
        // of 300 is stored as a sizeDelta of -100.
        rt.SetSizeWithCurrentAnchors(axis, size);
    }
}
