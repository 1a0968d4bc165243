namespace Decant.Engine.UI;

/// <summary>
/// Builds UI in code. Every maker builds in an engine batch, so the new components wake after they
/// are wired; the placement helpers chain: <c>UIFactory.Image(panel, "Icon").rectTransform.Place(Anchors.Top, new(200, 200), new(0, -40))</c>.
/// </summary>
public static class UIFactory
{
    /// <summary>A screen-space canvas filling the 1080 × 1920 screen.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, Transform? parent = null) => Engine.Current.Build(() =>
    {
        var go = new GameObject(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    });

    /// <summary>An empty rectangle stretched over its parent.</summary>
    public static RectTransform Rect(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<RectTransform>().Stretch();
    }

    /// <summary>A stretched image: a backdrop or a full-size panel.</summary>
    public static Image Panel(Transform parent, string name, Color? color = null, Sprite? sprite = null) => Engine.Current.Build(() =>
    {
        var image = Rect(parent, name).gameObject.AddComponent<Image>();
        image.color = color ?? Color.white;
        image.sprite = sprite;
        if (sprite is { border: var b } && b != Vector4.Zero) image.type = UiImageType.Sliced;
        return image;
    });

    /// <summary>A 100 × 100 image at the parent's centre.</summary>
    public static Image Image(Transform parent, string name, Sprite? sprite = null, Color? color = null) => Engine.Current.Build(() =>
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color ?? Color.white;
        if (sprite is { border: var b } && b != Vector4.Zero) image.type = UiImageType.Sliced;
        return image;
    });

    /// <summary>A text stretched over its parent.</summary>
    public static Text Text(Transform parent, string name, string text, float fontSize = 40f,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, bool bold = false) => Engine.Current.Build(() =>
    {
        var label = Rect(parent, name).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = color ?? Color.white;
        label.bold = bold;
        return label;
    });

    /// <summary>An image that clicks, with an optional label child named "Label".</summary>
    public static Button Button(Transform parent, string name, string? label = null, Action? onClick = null,
        Sprite? sprite = null, Color? color = null, float fontSize = 44f) => Engine.Current.Build(() =>
    {
        var image = Image(parent, name, sprite, color);
        image.rectTransform.sizeDelta = new Vector2(320f, 120f);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        if (label is not null) Text(image.transform, "Label", label, fontSize, TextAnchor.MiddleCenter, Color.white, bold: true);
        if (onClick is not null) button.onClick.AddAuthoredListener(onClick, button);
        return button;
    });

    /// <summary>A box with a check mark child named "Checkmark" that shows while on.</summary>
    public static Toggle Toggle(Transform parent, string name, bool isOn = false, ToggleGroup? group = null,
        Sprite? box = null, Sprite? check = null) => Engine.Current.Build(() =>
    {
        var background = Image(parent, name, box);
        background.rectTransform.sizeDelta = new Vector2(72f, 72f);
        var mark = Image(background.transform, "Checkmark", check, new Color(0.2f, 0.2f, 0.2f));
        mark.rectTransform.Stretch(12f, 12f, 12f, 12f);
        mark.raycastTarget = false;
        var toggle = background.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = background;
        toggle.graphic = mark;
        toggle.group = group;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    });

    /// <summary>A bar: "Background" behind a "Fill Area" whose "Fill" stretches with the value.</summary>
    public static Slider Slider(Transform parent, string name, float min = 0f, float max = 1f, float value = 0f,
        Color? background = null, Color? fill = null) => Engine.Current.Build(() =>
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(600f, 48f);
        var back = Panel(rt, "Background", background ?? new Color(0.15f, 0.15f, 0.2f));
        var area = Rect(rt, "Fill Area");
        var bar = Panel(area, "Fill", fill ?? new Color(0.3f, 0.8f, 0.4f));
        bar.raycastTarget = false;
        var slider = go.AddComponent<Slider>();
        slider.targetGraphic = back;
        slider.fillRect = bar.rectTransform;
        slider.minValue = min;
        slider.maxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    });

    /// <summary>
    /// A scroll view stretched over its parent: a clipping "Viewport" holding a "Content" pinned to
    /// the top (or the left) that grows to fit its layout group. Add the layout group to the content.
    /// </summary>
    public static ScrollRect ScrollView(Transform parent, string name, bool vertical = true) => Engine.Current.Build(() =>
    {
        var root = Panel(parent, name, Color.clear);
        var viewport = Panel(root.transform, "Viewport", Color.clear);
        var content = Rect(viewport.transform, "Content");
        var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
        if (vertical)
        {
            content.Set(Anchors.TopLeft, Anchors.TopRight, Anchors.Top, Vector2.Zero, Vector2.Zero);
            fitter.verticalFit = FitMode.PreferredSize;
        }
        else
        {
            content.Set(Anchors.BottomLeft, Anchors.TopLeft, Anchors.Left, Vector2.Zero, Vector2.Zero);
            fitter.horizontalFit = FitMode.PreferredSize;
        }
        var scroll = root.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport.rectTransform;
        scroll.content = content;
        scroll.vertical = vertical;
        scroll.horizontal = !vertical;
        return scroll;
    });

    /// <summary>Stretches over the parent, inset by the given margins.</summary>
    public static RectTransform Stretch(this RectTransform rt, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        rt.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-(left + right), -(bottom + top)),
            new Vector2((left - right) / 2f, (bottom - top) / 2f));
        return rt;
    }

    /// <summary>Pins to one anchor point with a fixed size; the pivot sits at the anchor unless given.</summary>
    public static RectTransform Place(this RectTransform rt, Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        rt.Set(anchor, anchor, pivot ?? anchor, size, position);
        return rt;
    }

    public static RectTransform Size(this RectTransform rt, float width, float height)
    {
        rt.sizeDelta = new Vector2(width, height);
        return rt;
    }

    public static RectTransform At(this RectTransform rt, float x, float y)
    {
        rt.anchoredPosition = new Vector2(x, y);
        return rt;
    }
}
