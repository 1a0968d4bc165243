using Decant.Engine.UI;
using Decant.Game.Ui;
namespace Decant.Game.Art.Kit;

/// <summary>
/// A popup's parts. <see cref="Menu"/> opens and closes it (fading <see cref="Group"/>); put the popup's own
/// widgets in <see cref="Content"/>. The close button already closes the menu.
/// </summary>
public sealed record KitPopup<TMenu>(
    GameObject Root,
    TMenu Menu,
    CanvasGroup Group,
    CanvasAlphaTween Fade,
    Image Backdrop,
    Image Panel,
    Image Ribbon,
    Text Title,
    KitButton CloseButton,
    RectTransform Content) where TMenu : Menu;
