using Decant.Engine.Tweens;
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;

namespace Decant.Game.Shell;

/// <summary>
/// Builds the shell's screens from the art kit with one set of sizes and colours: cream panels with ink
/// text, glossy buttons with white labels, round icon buttons, dark pills for the counters.
/// </summary>
internal static class ShellUi
{
    public const float Gap = 32f;
    public static readonly Color Ink = UiTheme.Ink;
    public static readonly Color InkSoft = UiTheme.InkSoft;
    public static readonly Color Outline = UiTheme.IndigoDeep.WithAlpha(0.85f);
    public static readonly Color Dim = UiTheme.IndigoDeep.WithAlpha(0.72f);

    public static Image Sprite(Transform parent, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 position, Color? tint = null)
    {
        var image = UIFactory.Image(parent, name, UiSprites.Get(sprite), tint);
        image.rectTransform.Place(anchor, size, position);
        return image;
    }

    public static Text Label(Transform parent, string name, string text, float size, Color color, bool bold = true,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool outline = false)
    {
        var label = UIFactory.Text(parent, name, text, size, alignment, color, bold);
        if (outline)
        {
            label.outlineColor = Outline;
            label.outlineWidth = size >= 100f ? 7f : 3f;
        }
        return label;
    }

    /// <summary>A glossy button; the label sits a little high, since the sprite's lip is at the bottom.</summary>
    public static Button Button(Transform parent, string name, string label, string face, Vector2 anchor, Vector2 size, Vector2 position,
        Action? onClick = null, string? icon = null, float fontSize = 56f)
    {
        var button = UIFactory.Button(parent, name, null, onClick, UiSprites.Get(face));
        button.rectTransform.Place(anchor, size, position);
        var text = Label(button.transform, "Label", label, fontSize, Color.white, outline: true);
        float iconSize = Math.Min(size.Y * 0.5f, 84f);
        const float iconGap = 16f;
        // The icon and the label are centred together as one group.
        float labelShift = icon is null ? 0f : (iconSize + iconGap) / 2f;
        text.rectTransform.Stretch(labelShift * 2f, 14f, 0f, 0f);
        if (icon is not null)
        {
            float width = Math.Min(text.preferredWidth, size.X - iconSize - 40f);
            var glyph = Sprite(button.transform, "Icon", icon, Anchors.Center, new Vector2(iconSize, iconSize),
                new Vector2(labelShift - width / 2f - iconGap - iconSize / 2f, 7f));
            glyph.raycastTarget = false;
        }
        return button;
    }

    /// <summary>A round button showing an icon; the icon is the button's own image child "Icon".</summary>
    public static Button RoundButton(Transform parent, string name, string icon, Vector2 anchor, float size, Vector2 position,
        Action? onClick = null, string face = "round_button")
    {
        var button = UIFactory.Button(parent, name, null, onClick, UiSprites.Get(face));
        button.rectTransform.Place(anchor, new Vector2(size, size), position);
        var glyph = Sprite(button.transform, "Icon", icon, Anchors.Center, new Vector2(size * 0.5f, size * 0.5f), new Vector2(0f, size * 0.03f));
        glyph.raycastTarget = false;
        return button;
    }

    /// <summary>A round button and its caption underneath, for the home screen's row of actions.</summary>
    public static Button CaptionedButton(Transform parent, string name, string icon, string caption, Vector2 anchor, Vector2 position,
        Action? onClick = null, string face = "round_button")
    {
        var button = RoundButton(parent, name, icon, anchor, 150f, position, onClick, face);
        var text = Label(button.transform, "Caption", caption, 36f, Color.white, outline: true);
        text.rectTransform.Place(Anchors.Bottom, new Vector2(240f, 50f), new Vector2(0f, -6f), new Vector2(0.5f, 1f));
        return button;
    }

    /// <summary>
    /// A popup: a menu on an always-active object (so it can be found while closed) that dims the screen
    /// behind it and pops a cream panel in. Returns the panel to fill.
    /// </summary>
    public static T Popup<T>(Transform canvas, string name, Vector2 size, out RectTransform panel, string sprite = "panel") where T : Menu, new()
    {
        var root = UIFactory.Rect(canvas, name);
        root.gameObject.AddComponent<CanvasGroup>();
        var fade = root.gameObject.AddComponent<CanvasAlphaTween>();
        fade._setValueAtTweenStart = true;
        fade._tweenDuration = 0.18f;
        var dim = UIFactory.Panel(root, "Dim", Dim);
        var frame = UIFactory.Image(root, "Panel", UiSprites.Get(sprite));
        frame.rectTransform.Place(Anchors.Center, size, Vector2.Zero);
        frame.gameObject.AddComponent<PopIn>();
        var menu = root.gameObject.AddComponent<T>();
        menu.goBackground = dim.gameObject;
        menu.goAnimObject = frame.gameObject;
        dim.gameObject.SetActive(false);
        frame.gameObject.SetActive(false);
        panel = frame.rectTransform;
        return menu;
    }

    /// <summary>A popup's title, near the top of its panel.</summary>
    public static Text Title(RectTransform panel, string text, float top = 70f)
    {
        var title = Label(panel, "Title", text, 68f, Ink);
        title.rectTransform.Place(Anchors.Top, new Vector2(panel.sizeDelta.X - 160f, 90f), new Vector2(0f, -top), new Vector2(0.5f, 1f));
        return title;
    }

    /// <summary>Wrapped body text in the panel.</summary>
    public static Text Body(RectTransform panel, string name, string text, float width, float height, float y, float size = 42f)
    {
        var body = Label(panel, name, text, size, InkSoft, bold: false);
        body.rectTransform.Place(Anchors.Center, new Vector2(width, height), new Vector2(0f, y));
        body.lineSpacing = 1.15f;
        return body;
    }

    /// <summary>The round close button at a panel's top-right corner.</summary>
    public static Button CloseButton(RectTransform panel, Action onClick) =>
        RoundButton(panel, "Close", "icon_close", Anchors.TopRight, 104f, new Vector2(-40f, -40f), onClick, "button_danger");

    /// <summary>A dark pill with an icon overlapping its left end and a bold count.</summary>
    public static Text CounterPill(Transform parent, string name, string icon, Vector2 anchor, Vector2 size, Vector2 position, out RectTransform pill)
    {
        var back = Sprite(parent, name, "pill", anchor, size, position);
        pill = back.rectTransform;
        Sprite(back.transform, "Icon", icon, Anchors.Left, new Vector2(size.Y * 1.15f, size.Y * 1.15f), new Vector2(-14f, 0f)).raycastTarget = false;
        var count = Label(back.transform, "Count", "", 48f, Color.white);
        count.rectTransform.Stretch(size.Y * 0.95f, 4f, size.Y * 0.7f, 0f);
        return count;
    }
}
