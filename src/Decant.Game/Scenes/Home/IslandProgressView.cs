using Decant.Engine.UI;
using Decant.Game.Art.Kit;
using Decant.Game.Decorations;

namespace Decant.Game.Scenes;

/// <summary>The gold bar of the current island's revealed layers: on the islands screen, and small under the main menu's islands button.</summary>
internal static class IslandProgressView
{
    public static UI_DecorationsProgress Build(RectTransform widget, Vector2 barSize, float fontSize)
    {
        var progress = widget.gameObject.AddComponent<UI_DecorationsProgress>();
        var holder = UIFactory.Rect(widget, "Bar").Stretch();
        var bar = UiKit.ProgressSlider(holder, barSize, gold: true);
        progress.sld_layersProgress = bar;
        progress.l_progressText = bar.GetComponent<KitProgressBar>()!.label;
        progress.l_progressText!.fontSize = fontSize;
        return progress;
    }
}
