using Decant.Game.Art.Kit;
using Decant.Game.Content.Shipped;
using Decant.Game.Progress;
using Decant.Game.Puzzle;
using Decant.Game.Ui;

namespace Decant.Game.Scenes;

/// <summary>
/// The popup around the level list: opening shows the category last played (Easy at first), the tabs
/// show which category is up, and closing clears the buttons.
/// </summary>
internal sealed class LevelListMenu : Menu
{
    public MainLevelListManager? manager;
    public KitButton? easyTab;
    public KitButton? normalTab;
    public KitButton? hardTab;

    /// <summary>Brings the open level into view; it names that level.</summary>
    public KitButton? currentLevelButton;

    private int _named;

    public override void Open()
    {
        if (IsOpen) return;
        base.Open();
        if (manager is null) return;
        // Read on first use: the lists load while the splash shows, and the home screen does not need them.
        manager.m_levelSettings ??= GameContent.Levels;
        switch (LevelChoice.Stored.Category)
        {
            case LevelsCategories.Normal: manager.selectNormaleLevels(); break;
            case LevelsCategories.Hard: manager.selectHardLevels(); break;
            default: manager.selectEasyLevels(); break;
        }
    }

    public override void Close()
    {
        if (IsOpen) manager?.closeLevelsPanel();
        base.Close();
    }

    // The list's keys: a row with the arrows, a view with Page Up and Down, the ends with Home and End.
    protected override void Update()
    {
        if (!IsOpen || manager?.ShownCategory is null) return;
        if (Input.GetKeyDown(KeyCode.DownArrow)) manager.ScrollRows(1);
        if (Input.GetKeyDown(KeyCode.UpArrow)) manager.ScrollRows(-1);
        if (Input.GetKeyDown(KeyCode.PageDown)) manager.ScrollPages(1);
        if (Input.GetKeyDown(KeyCode.PageUp)) manager.ScrollPages(-1);
        if (Input.GetKeyDown(KeyCode.End)) manager.ScrollToLast();
        if (Input.GetKeyDown(KeyCode.Home)) manager.ScrollToFirst();
    }

    protected override void LateUpdate()
    {
        if (!IsOpen || manager is null) return;
        Mark(easyTab, LevelsCategories.Easy);
        Mark(normalTab, LevelsCategories.Normal);
        Mark(hardTab, LevelsCategories.Hard);
        int open = Math.Min(manager.curentLevel, manager.LevelCount);
        if (currentLevelButton is { } jump && open != _named)
        {
            _named = open;
            jump.text = "Level " + open.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void Mark(KitButton? tab, LevelsCategories category)
    {
        if (tab is null) return;
        var style = manager!.ShownCategory == category ? ButtonStyle.Primary : ButtonStyle.Secondary;
        if (tab.style != style) tab.style = style;
    }
}
