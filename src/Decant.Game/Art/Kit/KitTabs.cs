using Decant.Engine.UI;
namespace Decant.Game.Art.Kit;

/// <summary>A row of tabs, one toggle on at a time; listen on each toggle's <c>onValueChanged</c>.</summary>
public sealed record KitTabs(RectTransform Root, ToggleGroup Group, IReadOnlyList<Toggle> Toggles, IReadOnlyList<Text> Labels)
{
    public int SelectedIndex
    {
        get
        {
            for (int i = 0; i < Toggles.Count; i++) if (Toggles[i].isOn) return i;
            return -1;
        }
    }

    public void Select(int index) => Toggles[index].isOn = true;
}
