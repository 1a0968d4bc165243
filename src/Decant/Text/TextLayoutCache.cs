using System.Text;
using Decant.Engine.UI;

namespace Decant.Host.Text;

/// <summary>
/// Wrapped lines of the texts on screen, with their widths and their zero-ended UTF-8 bytes, made once per text and
/// size: the same label drawn every frame neither wraps, measures nor converts again, so drawing it allocates nothing.
/// </summary>
public sealed class TextLayoutCache
{
    /// <summary>Texts kept before the cache starts over; a ticking countdown makes a new text every second.</summary>
    public const int Capacity = 1024;

    public sealed record Layout(string[] Lines, float[] Widths, byte[][] Utf8);

    private readonly record struct Key(string Text, float Size, FontWeight Weight, float Width, bool Wrap);

    private readonly Dictionary<Key, Layout> _layouts = new();
    private readonly RaylibTextMeasurer _measurer;

    public TextLayoutCache(RaylibTextMeasurer measurer) => _measurer = measurer;

    public Layout Get(string text, float size, FontWeight weight, float width, bool wrap)
    {
        var key = new Key(text, size, weight, wrap ? width : 0f, wrap);
        if (_layouts.TryGetValue(key, out var layout)) return layout;
        if (_layouts.Count >= Capacity) _layouts.Clear();
        return _layouts[key] = Make(text, size, weight, width, wrap);
    }

    // Apart from the lookup: the measuring closure captures the parameters, and would be made on every call.
    private Layout Make(string text, float size, FontWeight weight, float width, bool wrap)
    {
        var lines = TextWrapper.Wrap(text, width, wrap, s => _measurer.Width(s, size, weight)).ToArray();
        var widths = new float[lines.Length];
        var utf8 = new byte[lines.Length][];
        for (int i = 0; i < lines.Length; i++)
        {
            widths[i] = _measurer.Width(lines[i], size, weight);
            utf8[i] = Encoding.UTF8.GetBytes(lines[i] + "\0");
        }
        return new Layout(lines, widths, utf8);
    }
}
