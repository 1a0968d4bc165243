/*
 * Makes the widgets that show a quantity: an amount pill, a counter badge and progress bars. Each
 * maker runs inside an engine Build, creates or reuses a root image under the parent, hangs the
 * children on it and hands back an object through which the caller changes the display later. The
 * pill borrows the round button maker for its plus, and the slider-driven bar is an ordinary
 * progress bar with a slider added to the same object.
 */
using Decant.Engine.UI;
using GameEngine = Decant.Engine.Engine;

namespace Decant.Game.Art.Kit;

public static partial class UiKit
{
    /// <summary>A dark pill with a coloured icon hanging off its left end and a bold amount; optionally a green "+" at its right end.</summary>
    public static KitPill CurrencyPill(Transform parent, string icon, string text, bool plus = false, float width = UiMetrics.PillWidth,
        string? name = null) => GameEngine.Current.Build(() =>
        {
            const float h = UiMetrics.PillHeight;
            var pill = UIFactory.Image(parent, name ?? icon + " Pill", KitSprites.Get("pill"));
            pill.rectTransform.Place(Anchors.Center, new Vector2(width, h));
            var image = Icon(pill.transform, icon, h * 1.12f);
            // Icon has already centred the image, so this second placement moves it to the left
            // end. With h = 96 it is 107.5 wide and centred 30.7 in from the edge, so about 23
            // hang outside the pill.
            image.rectTransform.Place(Anchors.Left, new Vector2(h * 1.12f), new Vector2(h * 0.32f, 0f), Anchors.Center);
            // Insets that keep the amount clear of both ends: 86.4 on the left, just past the
            // icon's inner edge at 84.5, and on the right 82.6 with the plus button or 32.6
            // without.
            float left = h * 0.9f, right = plus ? h * 0.86f : h * 0.34f;
            var amount = UIFactory.Text(pill.transform, "Amount", text, 46f, TextAnchor.MiddleCenter, Color.white, bold: true);
            // The offset matches the uneven insets: without the plus, (86.4 - 32.6) / 2 centres
            // the text 26.9 right of the pill's middle.
            amount.rectTransform.Stretch(left, 0f, right, 0f).At((left - right) / 2f, 2f);
            amount.wrap = false;
            amount.outlineColor = UiTheme.IndigoDeep.WithAlpha(0.8f);
            amount.outlineWidth = 2f;
            amount.gameObject.AddComponent<TextFit>().text = amount;
            KitButton? add = null;
            if (plus)
            {
                add = IconButton(pill.transform, "icon_plus", ButtonStyle.Leaf, h * 0.86f);
                add.rectTransform.Place(Anchors.Right, new Vector2(h * 0.86f), new Vector2(-h * 0.44f, 2f), Anchors.Center);
            }
            return new KitPill(pill, image, amount, add);
        });

    /// <summary>A red counter disc pinned over its parent's top-right corner.</summary>
    public static KitBadge Badge(Transform parent, string text, float size = UiMetrics.BadgeSize) => GameEngine.Current.Build(() =>
    {
        var disc = UIFactory.Image(parent, "Badge", KitSprites.Get("badge"));
        // At the default size of 60 the disc's centre lies 12 in from the top and right edges, so
        // 18 stick out past each.
        disc.rectTransform.Place(Anchors.TopRight, new Vector2(size), new Vector2(-size * 0.2f, -size * 0.2f), Anchors.Center);
        disc.raycastTarget = false;
        var count = UIFactory.Text(disc.transform, "Count", text, size * 0.52f, TextAnchor.MiddleCenter, Color.white, bold: true);
        count.rectTransform.At(0f, size * 0.03f);
        count.wrap = false;
        return new KitBadge(disc, count);
    });

    /// <summary>A sunken track with a glossy green (or gold) fill; set its handle's <c>value</c>.</summary>
    public static KitProgressBar ProgressBar(Transform parent, Vector2 size, bool gold = false, float value = 0f) =>
        GameEngine.Current.Build(() =>
        {
            var track = UIFactory.Image(parent, "Progress Bar", KitSprites.Get("progress_track"));
            track.rectTransform.Place(Anchors.Center, size);
            track.raycastTarget = false;
            var area = UIFactory.Rect(track.transform, "Fill Area").Stretch(6f, 6f, 6f, 6f);
            var fill = UIFactory.Image(area, "Fill", KitSprites.Get(gold ? "progress_fill_gold" : "progress_fill"));
            fill.raycastTarget = false;
            var label = UIFactory.Text(track.transform, "Label", "", UiMetrics.CaptionSize, TextAnchor.MiddleCenter, Color.white, bold: true);
            label.outlineColor = UiTheme.IndigoDeep;
            label.outlineWidth = 3f;
            label.wrap = false;
            var bar = track.gameObject.AddComponent<KitProgressBar>();
            bar.track = track;
            bar.fill = fill;
            bar.label = label;
            bar.value = value;
            return bar;
        });

    /// <summary>A progress bar driven by a plain engine slider that takes no input: set the slider's range and value.</summary>
    public static Slider ProgressSlider(Transform parent, Vector2 size, bool gold = false) =>
        GameEngine.Current.Build(() =>
        {
            var bar = ProgressBar(parent, size, gold);
            // This slider gets no fill or handle rectangle, so the bar does the drawing, with the
            // slider as its source.
            var slider = bar.gameObject.AddComponent<Slider>();
            slider.interactable = false;
            bar.source = slider;
            return slider;
        });
}
