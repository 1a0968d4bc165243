namespace Decant.Engine.UI;

/// <summary>
/// One layout run over a subtree: widths first (fitters from the leaves up, then groups from the
/// top down), then heights the same way, so heights can depend on widths (wrapped text, grids).
/// </summary>
internal static class LayoutPass
{
    public static void Run(RectTransform root)
    {
        for (int axis = 0; axis < 2; axis++)
        {
            Fit(root, axis);
            Place(root, axis);
        }
    }

    private static void Fit(RectTransform rt, int axis)
    {
        if (!rt.gameObject.activeInHierarchy) return;
        var children = rt.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) Fit(child, axis);
        if (rt.gameObject.GetComponent<ContentSizeFitter>() is { enabled: true } fitter) fitter.Fit(axis);
    }

    private static void Place(RectTransform rt, int axis)
    {
        if (!rt.gameObject.activeInHierarchy) return;
        var components = rt.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not LayoutGroup { enabled: true } group || !group.IsAlive) continue;
            if (axis == 0) group.SetLayoutHorizontal();
            else group.SetLayoutVertical();
        }
        var children = rt.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) Place(child, axis);
    }
}
