using Decant.Engine.Tweens;
using Decant.Engine.UI;
using GameEngine = Decant.Engine.Engine;

namespace Decant.Game.Art.Kit;

public static partial class UiKit
{
    /// <summary>An on/off switch: a dark track that turns green under a cream knob sliding to the "on" end.</summary>
    public static KitSwitch ToggleSwitch(Transform parent, bool isOn = false, float width = UiMetrics.SwitchWidth) =>
        GameEngine.Current.Build(() =>
        {
            // Sizes follow the 128 × 72 track sprite, whose face is inset 8 px with a 56 px knob lane.
            float s = width / 128f;
            var track = UIFactory.Image(parent, "Switch", KitSprites.Get("toggle_track_off"));
            track.rectTransform.Place(Anchors.Center, new Vector2(width, 72f * s));
            var onTrack = UIFactory.Image(track.transform, "On", KitSprites.Get("toggle_track_on"));
            onTrack.rectTransform.Stretch();
            onTrack.raycastTarget = false;
            var knob = Icon(track.transform, "toggle_knob", 72f * s);

            var toggle = track.gameObject.AddComponent<Toggle>();
            toggle.targetGraphic = track;
            toggle.graphic = onTrack;
            toggle.SetIsOnWithoutNotify(isOn);
            var watcher = track.gameObject.AddComponent<ToggleWatcher>();
            watcher.toggle = toggle;
            watcher.apply = (on, instant) =>
            {
                var to = new Vector2((on ? 28f : -28f) * s, 0f);
                DOTween.Kill(knob.rectTransform);
                if (instant) knob.rectTransform.anchoredPosition = to;
                else knob.rectTransform.DOAnchorPos(to, 0.16f).SetEase(Ease.OutQuad).SetUpdate(true);
            };
            watcher.Refresh();
            toggle.onValueChanged.AddAuthoredListener(_ => UiAudio.Click(), toggle);
            return new KitSwitch(toggle, track, onTrack, knob);
        });

    /// <summary>A slider on the progress track: the fill runs to a cream handle with a coral centre.</summary>
    public static KitSlider Slider(Transform parent, float width = 600f, float value = 0.5f, float min = 0f, float max = 1f) =>
        GameEngine.Current.Build(() =>
        {
            const float h = UiMetrics.BarHeight, handle = 96f, nub = 44f;
            var root = UIFactory.Rect(parent, "Slider").Place(Anchors.Center, new Vector2(width, handle));
            var track = UIFactory.Image(root, "Track", KitSprites.Get("progress_track"));
            track.rectTransform.Place(Anchors.Center, new Vector2(width, h));
            // The fill keeps a nub of its rounded ends at the low end, so it runs to the handle's centre.
            var area = UIFactory.Rect(track.transform, "Fill Area").Stretch(6f, 6f, 6f + nub, 6f);
            var fill = UIFactory.Image(area, "Fill", KitSprites.Get("progress_fill"));
            fill.rectTransform.Set(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
            fill.rectTransform.offsetMin = Vector2.Zero;
            fill.rectTransform.offsetMax = new Vector2(nub, 0f);
            fill.raycastTarget = false;
            var slide = UIFactory.Rect(root, "Handle Slide Area").Stretch(nub / 2f + 6f, 0f, nub / 2f + 6f, 0f);
            var knob = UIFactory.Image(slide, "Handle", KitSprites.Get("slider_handle"));
            knob.rectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(handle), new Vector2(0f, 3f));
            knob.raycastTarget = false;

            var slider = root.gameObject.AddComponent<Slider>();
            slider.targetGraphic = track;
            slider.fillRect = fill.rectTransform;
            slider.handleRect = knob.rectTransform;
            slider.minValue = min;
            slider.maxValue = max;
            slider.SetValueWithoutNotify(value);
            return new KitSlider(slider, track, fill, knob);
        });

    /// <summary>A row of tabs on a dark pill; the chosen one is an aqua face with a white label.</summary>
    public static KitTabs Tabs(Transform parent, IReadOnlyList<string> labels, float width, int selected = 0) =>
        GameEngine.Current.Build(() =>
        {
            var row = UIFactory.Image(parent, "Tabs", KitSprites.Get("pill"));
            row.rectTransform.Place(Anchors.Center, new Vector2(width, UiMetrics.TabHeight));
            var group = row.gameObject.AddComponent<ToggleGroup>();
            var toggles = new List<Toggle>();
            var texts = new List<Text>();
            int n = labels.Count;
            for (int i = 0; i < n; i++)
            {
                var cell = UIFactory.Image(row.transform, labels[i] + " Tab", null, Color.clear);
                // The end cells keep clear of the pill's rounded ends.
                float inLeft = i == 0 ? 6f : 0f, inRight = i == n - 1 ? 6f : 0f;
                cell.rectTransform.Set(new Vector2((float)i / n, 0f), new Vector2((float)(i + 1) / n, 1f), new Vector2(0.5f),
                    new Vector2(-inLeft - inRight, 0f), new Vector2((inLeft - inRight) / 2f, 0f));
                // The face sprite's transparent margins and lip are taken up so the face sits inside the pill.
                var face = UIFactory.Image(cell.transform, "Selected", KitSprites.Face(ButtonStyle.Secondary));
                face.rectTransform.Stretch(-6f, -4f, -6f, 4f);
                face.raycastTarget = false;
                var text = UIFactory.Text(cell.transform, "Label", labels[i], 42f, TextAnchor.MiddleCenter, Color.white, bold: true);
                text.rectTransform.At(0f, 4f);
                text.wrap = false;

                var toggle = cell.gameObject.AddComponent<Toggle>();
                toggle.targetGraphic = face;
                toggle.graphic = face;
                toggle.group = group;
                toggle.SetIsOnWithoutNotify(i == selected);
                var watcher = cell.gameObject.AddComponent<ToggleWatcher>();
                watcher.toggle = toggle;
                watcher.apply = (on, _) =>
                {
                    text.color = on ? Color.white : Color.white.WithAlpha(0.6f);
                    text.outlineColor = UiTheme.AquaLip;
                    text.outlineWidth = on ? 3f : 0f;
                };
                watcher.Refresh();
                toggle.onValueChanged.AddAuthoredListener(on => { if (on) UiAudio.Click(); }, toggle);
                toggles.Add(toggle);
                texts.Add(text);
            }
            return new KitTabs(row.rectTransform, group, toggles, texts);
        });

    /// <summary>
    /// A vertical scrolling list clipped to <paramref name="size"/>: cells of <paramref name="cellSize"/> in
    /// <paramref name="columns"/> columns; a cell width of 0 fills the row.
    /// </summary>
    public static KitList ListView(Transform parent, Vector2 size, Vector2 cellSize, int columns = 1, float spacing = UiMetrics.Gap) =>
        GameEngine.Current.Build(() =>
        {
            var root = UIFactory.Rect(parent, "List").Place(Anchors.Center, size);
            var scroll = UIFactory.ScrollView(root, "Scroll");
            var content = scroll.content!;
            var grid = content.gameObject.AddComponent<GridLayoutGroup>();
            int pad = (int)UiMetrics.SmallGap;
            float cellWidth = cellSize.X > 0f ? cellSize.X : (size.X - 2 * pad - spacing * (columns - 1)) / columns;
            grid.cellSize = new Vector2(cellWidth, cellSize.Y);
            grid.spacing = new Vector2(spacing);
            grid.constraint = GridConstraint.FixedColumnCount;
            grid.constraintCount = columns;
            grid.childAlignment = TextAnchor.UpperCenter;
            grid.padding = new RectOffset(pad, pad, pad, pad);
            return new KitList(root, scroll, content, grid);
        });
}
