using Decant.Engine.UI;
using Decant.Game.Ui;
using GameEngine = Decant.Engine.Engine;

namespace Decant.Game.Art.Kit;

public static partial class UiKit
{
    private const float RibbonHeight = 158f;
    private const float CloseSize = 100f;

    /// <summary>How far above a popup panel's bottom edge its buttons stand.</summary>
    private const float PanelButtonLift = 70f;

    /// <summary>The ribbon sprite's band centre sits this far above the sprite's centre.</summary>
    private const float RibbonBandLift = 15f;

    /// <summary>
    /// A title ribbon across the top edge of a panel. The band runs between the tails, 48 px in from each end; a
    /// title too long for it is set smaller rather than run onto the folds.
    /// </summary>
    public static (Image Ribbon, Text Title) Ribbon(Transform panel, string title, float width)
    {
        var ribbon = UIFactory.Image(panel, "Ribbon", KitSprites.Get("ribbon"));
        ribbon.rectTransform.Place(Anchors.Top, new Vector2(width, RibbonHeight), new Vector2(0f, -RibbonBandLift), Anchors.Center);
        ribbon.raycastTarget = false;
        var text = Label(ribbon.transform, title, TextStyle.Title, Color.white, outline: UiTheme.RoseLip, name: "Title");
        float room = width - 260f;
        text.rectTransform.Place(Anchors.Center, new Vector2(room, 92f), new Vector2(0f, RibbonBandLift));
        text.wrap = false;
        float wide = text.preferredWidth;
        if (wide > room) text.fontSize *= room / wide;
        return (ribbon, text);
    }

    /// <summary>A button on a popup panel's bottom edge, <paramref name="x"/> from its middle, where every popup puts its answers.</summary>
    public static KitButton PanelButton(RectTransform panel, string label, ButtonStyle style, string? icon, Vector2 size,
        float x = 0f, float fontSize = UiMetrics.ButtonLabelSize, string? name = null)
    {
        var button = Button(panel, label, style, icon, size, fontSize, name ?? label);
        button.rectTransform.Place(Anchors.Bottom, size, new Vector2(x, PanelButtonLift));
        return button;
    }

    /// <summary>A popup driven by a plain <see cref="Menu"/>.</summary>
    public static KitPopup<Menu> Popup(Transform parent, string title, Vector2 size, string? name = null) => Popup<Menu>(parent, title, size, name);

    /// <summary>
    /// A popup over the whole screen, built closed: a dimmed backdrop that takes every press, a cream
    /// panel that pops in, a ribbon with the title and a round close button. <typeparamref name="TMenu"/>
    /// is the screen's own menu; its Open and Close fade the popup. Give it a canvas of its own with a
    /// high sorting order so it covers the screen under it.
    /// </summary>
    public static KitPopup<TMenu> Popup<TMenu>(Transform parent, string title, Vector2 size, string? name = null) where TMenu : Menu, new() =>
        GameEngine.Current.Build(() =>
        {
            var root = UIFactory.Rect(parent, name ?? title + " Popup");
            var group = root.gameObject.AddComponent<CanvasGroup>();

            var backdrop = UIFactory.Panel(root, "Backdrop", UiTheme.IndigoDeep.WithAlpha(0.72f));
            var panel = Panel(root, size, PanelStyle.Cream);
            // Lowered so the ribbon rising above the panel stays centred with it on the screen.
            panel.rectTransform.At(0f, -RibbonHeight * 0.2f);
            panel.gameObject.AddComponent<PopIn>();

            // Below the ribbon's tails, inside the face.
            var content = UIFactory.Rect(panel.transform, "Content").Stretch(
                UiMetrics.PanelInset + UiMetrics.Padding, UiMetrics.PanelInsetBottom + UiMetrics.Gap,
                UiMetrics.PanelInset + UiMetrics.Padding, UiMetrics.PanelInset + RibbonHeight * 0.5f + UiMetrics.SmallGap);

            // Narrow enough to clear the close button on a wide popup, never too narrow for a short title.
            var (ribbon, titleText) = Ribbon(panel.transform, title, Math.Clamp(size.X - 2f * (CloseSize + UiMetrics.Gap), 400f, size.X));

            var close = IconButton(panel.transform, "icon_close", ButtonStyle.Danger, CloseSize, "Close");
            close.rectTransform.Place(Anchors.TopRight, new Vector2(CloseSize), new Vector2(-20f, -20f), Anchors.Center);

            var fade = root.gameObject.AddComponent<CanvasAlphaTween>();
            fade._setMenuInitialState = true;
            fade._controlCanvasRaycasts = true;
            fade._setValueAtTweenStart = true;
            fade._tweenDuration = 0.22f;

            var menu = root.gameObject.AddComponent<TMenu>();
            menu.goBackground = backdrop.gameObject;
            menu.goAnimObject = panel.gameObject;
            close.Button.onClick.AddAuthoredListener(menu.Close, menu);

            // Built closed: nothing shows or takes a press until the menu opens.
            backdrop.gameObject.SetActive(false);
            panel.gameObject.SetActive(false);
            group.alpha = 0f;
            group.blocksRaycasts = false;
            return new KitPopup<TMenu>(root.gameObject, menu, group, fade, backdrop, panel, ribbon, titleText, close, content);
        });
}
