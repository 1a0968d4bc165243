using Decant.Engine.UI;

namespace Decant.Game.Ui;

/// <summary>A grid that places children in its cells but sizes each to its layout element's preferred size.</summary>
public class CustomGridLayout : GridLayoutGroup
{
    public override void SetLayoutHorizontal()
    {
        base.SetLayoutHorizontal();
        ApplyPreferredSizes();
    }

    public override void SetLayoutVertical()
    {
        base.SetLayoutVertical();
        ApplyPreferredSizes();
    }

    // A child without a layout element is an authoring error; it keeps the cell size.
    private void ApplyPreferredSizes()
    {
        foreach (var child in rectChildren)
            if (child.gameObject.GetComponent<LayoutElement>() is { } element)
                child.sizeDelta = new Vector2(element.preferredWidth, element.preferredHeight);
    }
}
