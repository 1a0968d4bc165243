using Decant.Game.Art.Kit;
using Decant.Game.Puzzle.Play;
using Decant.Game.Ui;

namespace Decant.Game.Scenes;

/// <summary>The question Esc asks in a level: leaving loses the moves made, and the energy the level cost stays spent.</summary>
internal static class LeaveLevelPopup
{
    public const string Name = "Leave Level";

    public static Menu Build(Transform canvas, GameScManger controller)
    {
        var popup = UiKit.Popup(canvas, "Leave the level?", new Vector2(860f, 700f), Name);
        var panel = popup.Panel.rectTransform;
        HomePopups.Body(panel, "Your moves here will be lost, and the energy a level costs is not given back.", new Vector2(680f, 220f), 40f);
        HomePopups.Answer(panel, "Stay", ButtonStyle.Secondary, null, -175f, popup.Menu.Close);
        HomePopups.Answer(panel, "Leave", ButtonStyle.Danger, null, 175f, controller.openHomeScene);
        return popup.Menu;
    }
}
