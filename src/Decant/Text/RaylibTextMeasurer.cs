using Raylib_cs;

namespace Decant.Host.Text;

/// <summary>Measures text with the same font and sizing the renderer draws with, so layout and drawing agree.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly FontSet _fonts;

    public RaylibTextMeasurer(FontSet fonts) => _fonts = fonts;

    public Vector2 Measure(string text, float fontSize, FontWeight weight) =>
        new(Width(text, fontSize, weight), fontSize * _fonts.Metrics.LineHeightPerEm);

    public float Width(string text, float fontSize, FontWeight weight) =>
        text.Length == 0 ? 0f : Raylib.MeasureTextEx(_fonts.For(weight), text, fontSize * _fonts.Metrics.PixelHeightPerEm, 0f).X;
}
