using Decant.Engine.UI;
namespace Decant.Game.Art.Kit;

/// <summary>
/// A drop shadow for a text: this copy sits just before its source among their siblings, so it draws
/// underneath, and follows the source's text, size, placement and alpha every frame.
/// </summary>
public sealed class TextShadow : Behaviour
{
    public Text? source;
    public Vector2 offset = new(0f, -5f);
    public Color color = UiTheme.Shadow;

    private Text? _self;

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        var self = _self ??= GetComponent<Text>();
        if (self is null || source is null || !source.IsAlive) return;
        self.text = source.text;
        self.fontSize = source.fontSize;
        self.bold = source.bold;
        self.wrap = source.wrap;
        self.alignment = source.alignment;
        self.lineSpacing = source.lineSpacing;
        self.enabled = source.isActiveAndEnabled;
        self.color = color.WithAlpha(color.a * source.color.a);
        var from = source.rectTransform;
        self.rectTransform.Set(from.anchorMin, from.anchorMax, from.pivot, from.sizeDelta, from.anchoredPosition + offset);
    }
}
