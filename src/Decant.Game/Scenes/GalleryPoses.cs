using Decant.Engine.Tweens;
using Decant.Engine.UI;
using Decant.Game.Ui;

namespace Decant.Game.Scenes;

/// <summary>
/// Holds the gallery's frozen states once everything is awake: one button held down, and a popup opened
/// with its fade stopped half way, so a screenshot shows them whatever frame it is taken on.
/// </summary>
internal sealed class GalleryPoses : Behaviour
{
    public const float PopupAlpha = 0.5f;

    public Button? pressed;
    public Menu? popup;
    public CanvasGroup? popupGroup;

    protected override void Start()
    {
        pressed?.OnPointerDown(new PointerEventData());
        popup?.Open();
        if (popupGroup is not null) DOTween.Kill(popupGroup);
    }

    // After the tweens of the frame, so nothing moves the held alpha.
    protected override void LateUpdate()
    {
        if (popupGroup is not null) popupGroup.alpha = PopupAlpha;
    }
}
