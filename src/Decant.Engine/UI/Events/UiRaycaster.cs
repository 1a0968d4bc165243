/*
 * Walks a canvas's RectTransform tree depth first, adding a parent before its children and
 * siblings in list order. EventSystem passes the same depth counter through successive root
 * canvases, then reverses the list to put the topmost hit first.
 */
namespace Decant.Engine.UI;

/// <summary>Collects the raycast targets under a canvas point, in drawing order.</summary>
internal static class UiRaycaster
{
    public static void Collect(Canvas canvas, Vector2 point, List<RaycastResult> into, ref int depth)
    {
        var rt = canvas.rectTransform;
        var parentToWorld = rt.parent is null ? Matrix3x2.Identity : rt.parent.localToWorldMatrix;
        Visit(rt, parentToWorld, point, canvas.sortingOrder, into, ref depth);
    }

    private static void Visit(RectTransform rt, in Matrix3x2 parentToWorld, Vector2 point, int sortingOrder,
        List<RaycastResult> into, ref int depth)
    {
        var go = rt.gameObject;
        if (!go.activeInHierarchy || !go.IsAlive) return;
        var components = go.Components;
        // Checked in a separate pass so the group blocks its object and whole subtree wherever it
        // sits among the components.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { enabled: true, blocksRaycasts: false }) return;

        var toCanvas = UiComponents.Compose(rt, parentToWorld);
        // A matrix that can't be inverted, as with zero scale, counts as outside.
        bool inside = Matrix3x2.Invert(toCanvas, out var inverse) && rt.rect.Contains(Vector2.Transform(point, inverse));
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // Order against a Graphic on the same object doesn't matter, since that case needs
                // the point inside.
                case RectMask2D { enabled: true } when !inside:
                    return; // clipped away: nothing under the mask is hit outside it
                case Graphic { raycastTarget: true } g when inside && g.isActiveAndEnabled && !g.IsDestroyPending:
                    into.Add(new RaycastResult
                    {
                        gameObject = go, graphic = g, depth = depth++, sortingOrder = sortingOrder, screenPosition = point,
                    });
                    break;
            }
        }

        var children = rt.Children;
        // Children are visited even when the point is outside this rectangle, because they may
        // extend beyond it.
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) Visit(child, toCanvas, point, sortingOrder, into, ref depth);
    }
}
