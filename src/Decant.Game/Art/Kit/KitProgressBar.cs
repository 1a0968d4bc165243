using Decant.Engine.UI;
namespace Decant.Game.Art.Kit;

/// <summary>
/// A progress bar's handle: set <see cref="value"/> (0..1) and the fill follows. The fill never draws
/// narrower than its rounded ends, so small values still read as a bar, and an empty bar shows no fill.
/// </summary>
public sealed class KitProgressBar : Behaviour
{
    /// <summary>The fill's rounded ends are this wide together in its sprite.</summary>
    private const float MinFillWidth = 44f;

    private float _value;

    public Image? track;
    public Image? fill;
    public Text? label;

    /// <summary>When set, the bar shows this slider's value, so game code can drive it as a plain slider.</summary>
    public Slider? source;

    public RectTransform rectTransform => (RectTransform)transform;

    public float value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, 0f, 1f);
            UpdateFill();
        }
    }

    protected override void Awake() => UpdateFill();

    // The bar may be resized by its screen's layout after it was built.
    protected override void LateUpdate()
    {
        if (source is not null) _value = Math.Clamp(source.normalizedValue, 0f, 1f);
        UpdateFill();
    }

    private void UpdateFill()
    {
        if (fill is null || fill.rectTransform.parent is not RectTransform area) return;
        fill.enabled = _value > 0.001f;
        float width = Math.Max(MinFillWidth, area.rect.width * _value);
        fill.rectTransform.Set(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(width, 0f), Vector2.Zero);
    }
}
