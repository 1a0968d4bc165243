using Raylib_cs;

namespace Decant.Host.Text;

/// <summary>
/// Measures text with the same font and sizing the renderer draws with, so layout and drawing agree. Widths are
/// kept per text and size, so measuring a label again costs neither Raylib's walk over its glyphs nor a conversion.
/// </summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private const int Capacity = 4096;

    private readonly FontSet _fonts;
    private readonly Dictionary<(string, float, FontWeight), float> _widths = new();

    public RaylibTextMeasurer(FontSet fonts) => _fonts = fonts;

    public Vector2 Measure(string text, float fontSize, FontWeight weight) =>
        new(Width(text, fontSize, weight), fontSize * _fonts.Metrics.LineHeightPerEm);

    public float Width(string text, float fontSize, FontWeight weight)
    {
        if (text.Length == 0) return 0f;
        if (_widths.TryGetValue((text, fontSize, weight), out float width)) return width;
        if (_widths.Count >= Capacity) _widths.Clear();
        width = Raylib.MeasureTextEx(_fonts.For(weight), text, fontSize * _fonts.Metrics.PixelHeightPerEm, 0f).X;
        return _widths[(text, fontSize, weight)] = width;
    }
}
