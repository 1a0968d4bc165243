using Decant.Game.Art.Kit;

namespace Decant.Game.Scenes;

/// <summary>Keeps a kit button's face in step with its button, for buttons that game code switches on and off directly.</summary>
public sealed class KitButtonLook : Behaviour
{
    public KitButton? kit;
    private bool? _shown;

    protected override void LateUpdate()
    {
        if (kit is null || _shown == kit.Button.interactable) return;
        _shown = kit.Button.interactable;
        kit.interactable = kit.Button.interactable;
    }
}
