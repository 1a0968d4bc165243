/*
 * Toggles join and leave through their group property, and Toggle.Set calls back here: AnyOtherOn
 * before switching off, NotifyToggleOn after switching on.
 */
namespace Decant.Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff { get; set; }

    public bool AnyTogglesOn()
    {
        foreach (var t in _toggles) if (t.IsAlive && t.isOn) return true;
        return false;
    }

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsAlive && t.isOn).ToArray();

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        // ForceOff skips the allowSwitchOff check, so this can leave none on. The copy lets
        // callbacks change the membership during the loop.
        foreach (var t in _toggles.ToArray()) t.ForceOff(sendCallback);
    }

    internal bool AnyOtherOn(Toggle toggle)
    {
        foreach (var t in _toggles) if (t != toggle && t.IsAlive && t.isOn) return true;
        return false;
    }

    internal void NotifyToggleOn(Toggle toggle, bool sendCallback)
    {
        // Others go off before the new toggle raises its own event.
        foreach (var t in _toggles.ToArray())
            if (t != toggle) t.ForceOff(sendCallback);
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);
}
