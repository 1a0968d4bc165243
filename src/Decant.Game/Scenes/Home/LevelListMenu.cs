using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Progress;
using Decant.Game.Puzzle;

namespace Decant.Game.Scenes;

/// <summary>
/// The popup around the level list: opening shows the category last played (Easy at first), the tabs
/// show which category is up, and closing clears the buttons.
/// </summary>
internal sealed class LevelListMenu : Menu
{
    public MainLevelListManager? manager;
    public Button? easyTab;
    public Button? normalTab;
    public Button? hardTab;

    public override void Open()
    {
        if (IsOpen) return;
        base.Open();
        if (manager is null) return;
        var last = Stores.Protected.GetString("selected_category", nameof(LevelsCategories.Easy));
        switch (last)
        {
            case nameof(LevelsCategories.Normal): manager.selectNormaleLevels(); break;
            case nameof(LevelsCategories.Hard): manager.selectHardLevels(); break;
            default: manager.selectEasyLevels(); break;
        }
    }

    public override void Close()
    {
        if (IsOpen) manager?.closeLevelsPanel();
        base.Close();
    }

    protected override void LateUpdate()
    {
        if (!IsOpen || manager is null) return;
        Mark(easyTab, LevelsCategories.Easy);
        Mark(normalTab, LevelsCategories.Normal);
        Mark(hardTab, LevelsCategories.Hard);
    }

    private void Mark(Button? tab, LevelsCategories category)
    {
        if (tab?.GetComponent<Image>() is not { } face) return;
        var sprite = UiSprites.Get(manager!.ShownCategory == category ? "button_primary" : "button_secondary");
        if (face.sprite != sprite) face.sprite = sprite;
    }
}
