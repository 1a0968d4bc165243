/*
 * Measures a string for layout and emits it as a single draw command. Layout reads PreferredSize,
 * whose height counts the lines TextWrapper makes at the current width, so widths must be settled
 * before heights. Changes to the string, font size, weight or wrapping mark layout dirty, but only
 * when the value really differs, so rewriting the same label each frame costs no layout.
 */
using System.Drawing;

namespace Decant.Engine.UI;

/// <summary>
/// Text in the game's font. The host lays out the lines with the same font metrics that
/// <see cref="preferredWidth"/> and <see cref="preferredHeight"/> measure here.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private float _fontSize = 40f;
    private bool _bold;
    private bool _wrap = true;

    public string text
    {
        get => _text;
        set
        {
            // Null is stored as an empty string, so the measuring and drawing code needs no null
            // checks.
            value ??= "";
            if (_text == value) return;
            _text = value;
            Engine.Current.Ui.MarkLayoutDirty();
        }
    }

    public float fontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = value; Engine.Current.Ui.MarkLayoutDirty(); } } }
    public bool bold { get => _bold; set { if (_bold != value) { _bold = value; Engine.Current.Ui.MarkLayoutDirty(); } } }

    /// <summary>Breaks lines at the rectangle's width; off, each line runs on past it.</summary>
    public bool wrap { get => _wrap; set { if (_wrap != value) { _wrap = value; Engine.Current.Ui.MarkLayoutDirty(); } } }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public float lineSpacing { get; set; } = 1f;
    public Color outlineColor { get; set; } = Color.clear;
    public float outlineWidth { get; set; }

    /// <summary>
    /// Text ignores the pointer unless told otherwise, so a label over a button doesn't take its
    /// clicks.
    /// </summary>
    public Text() => raycastTarget = false;

    private FontWeight Weight => _bold ? FontWeight.Bold : FontWeight.Regular;

    /// <summary>
    /// Measured from a fixed sample with a tall letter and a descender, so each line has the same
    /// height whatever it contains, even when blank.
    /// </summary>
    private float LineHeight => Engine.Current.TextMeasurer.Measure("Ag", _fontSize, Weight).Y * lineSpacing;

    /// <summary>The width of the longest line, unwrapped.</summary>
    public float preferredWidth
    {
        get
        {
            var measurer = Engine.Current.TextMeasurer;
            float widest = 0f;
            // Only explicit line breaks split the text here; the rectangle's width plays no part,
            // so a fitter can size the width from this without going in circles.
            foreach (var line in _text.Split('\n'))
                widest = Math.Max(widest, measurer.Measure(line, _fontSize, Weight).X);
            return widest;
        }
    }

    /// <summary>The height of all lines, wrapped at the current width when wrapping is on.</summary>
    public float preferredHeight => CountLines(_wrap ? rectTransform.rect.width : float.PositiveInfinity) * LineHeight;

    /// <summary>
    /// Both axes are computed on each read, so asking for the width alone also wraps the text to
    /// count its lines.
    /// </summary>
    internal override Vector2 PreferredSize => new(preferredWidth, preferredHeight);

    private int CountLines(float width)
    {
        var measurer = Engine.Current.TextMeasurer;
        // Empty text still counts as one line, so an empty label keeps the height of a single
        // line.
        return Math.Max(1, TextWrapper.Wrap(_text, width, _wrap, line => measurer.Measure(line, _fontSize, Weight).X).Count);
    }

    internal override void Emit(List<UiDrawCommand> output, in Matrix3x2 toCanvas, float groupAlpha, RectangleF? clip)
    {
        // Nothing is drawn for empty text, though layout still reserves its line.
        if (_text.Length == 0) return;
        var r = rectTransform.rect;
        var c = DrawColor(groupAlpha);
        output.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Text,
            Transform = toCanvas,
            Rect = new RectangleF(r.x, r.y, r.width, r.height),
            Color = c,
            Clip = clip,
            Material = material,
            Text = _text,
            FontSize = _fontSize,
            Weight = Weight,
            Alignment = alignment,
            Wrap = _wrap,
            LineSpacing = lineSpacing,
            OutlineColor = outlineColor.WithAlpha(outlineColor.a * groupAlpha),
            OutlineWidth = outlineWidth,
        });
    }
}
