using Decant.Engine.UI;
namespace Decant.Game.Art.Kit;

/// <summary>
/// Keeps a toggle's look (a switch knob, a tab's label) in step with its state, however the state was set:
/// the engine toggle only shows and hides its check graphic. The first look is applied at once, later ones animate.
/// </summary>
public sealed class ToggleWatcher : Behaviour
{
    private bool _shown;
    private bool _seen;

    public Toggle? toggle;

    /// <summary>Called with the new state and whether to skip the animation.</summary>
    public Action<bool, bool>? apply;

    protected override void LateUpdate() => Refresh();

    /// <summary>Applies the current state now, for code that reads the look in the same frame.</summary>
    public void Refresh()
    {
        if (toggle is null || apply is null) return;
        bool on = toggle.isOn;
        if (_seen && on == _shown) return;
        apply(on, !_seen);
        _seen = true;
        _shown = on;
    }
}
