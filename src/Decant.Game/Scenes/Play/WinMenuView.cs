using Decant.Game.Art.Kit;
using Decant.Game.Progress;

namespace Decant.Game.Scenes;

/// <summary>Names the multiplier under the needle on the gold claim button.</summary>
internal sealed class WinMenuView : Behaviour
{
    public WinMenu? menu;
    public KitButton? bonusButton;
    private int _shown;

    protected override void LateUpdate()
    {
        if (menu is null || bonusButton is null) return;
        // Late updates run in no set order: read the needle afresh rather than the menu's last reading.
        if (menu.NeedleMoving) menu.InitMultiplier();
        if (menu.Multiplier == _shown) return;
        _shown = menu.Multiplier;
        bonusButton.text = "Claim ×" + _shown;
    }
}
