/*
 * Answers how large an object wants to be, for fitters and other layout code. Minimum sizes come
 * only from an enabled LayoutElement and are otherwise 0. Preferred sizes fall through the sources
 * in turn, separately for each axis, until one has an opinion.
 */
namespace Decant.Engine.UI;

/// <summary>The sizes an object asks of a layout: its layout element first, then its layout group, then its graphic.</summary>
public static class LayoutUtility
{
    public static float GetPreferredWidth(RectTransform rect) => Preferred(rect, 0);
    public static float GetPreferredHeight(RectTransform rect) => Preferred(rect, 1);

    public static float GetMinWidth(RectTransform rect) =>
        rect.gameObject.GetComponent<LayoutElement>() is { enabled: true, minWidth: >= 0f } e ? e.minWidth : 0f;

    public static float GetMinHeight(RectTransform rect) =>
        rect.gameObject.GetComponent<LayoutElement>() is { enabled: true, minHeight: >= 0f } e ? e.minHeight : 0f;

    private static float Preferred(RectTransform rect, int axis)
    {
        var go = rect.gameObject;
        if (go.GetComponent<LayoutElement>() is { enabled: true } element)
        {
            float v = axis == 0 ? element.preferredWidth : element.preferredHeight;
            // A negative value falls through, so an element that sets only a width leaves the
            // height to the group or graphic.
            if (v >= 0f) return v;
        }
        // An enabled group's answer is final; a graphic on the same object, such as a panel's
        // background image, is then not asked.
        if (go.GetComponent<LayoutGroup>() is { enabled: true } group)
            return axis == 0 ? group.preferredWidth : group.preferredHeight;
        if (go.GetComponent<Graphic>() is { enabled: true } graphic)
        {
            var size = graphic.PreferredSize;
            float v = axis == 0 ? size.X : size.Y;
            if (v >= 0f) return v;
        }
        return 0f;
    }
}
