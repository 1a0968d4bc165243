using Decant.Engine.UI;
using Decant.Host.Text;
using Raylib_cs;

namespace Decant.Host.Rendering;

/// <summary>
/// Draws UI text: wrapped to its rectangle, aligned by its anchor, sized by the em like the layout
/// measures it, with an optional outline drawn as offset copies underneath.
/// </summary>
public sealed class UiTextDrawer
{
    // Four diagonal copies ring a glyph as evenly as eight for the widths the game uses, at half the fill: outlined
    // text is most of what a frame draws, and software GL pays for every pixel of every copy.
    private static readonly Vector2[] OutlineDirections =
    [
        new(0.75f, 0.75f), new(-0.75f, 0.75f), new(0.75f, -0.75f), new(-0.75f, -0.75f),
    ];

    private readonly FontSet _fonts;
    private readonly TextLayoutCache _layouts;
    private readonly float _canvasHeight;

    public UiTextDrawer(FontSet fonts, RaylibTextMeasurer measurer, float canvasHeight)
    {
        _fonts = fonts;
        _layouts = new TextLayoutCache(measurer);
        _canvasHeight = canvasHeight;
    }

    public unsafe void Draw(in UiDrawCommand cmd)
    {
        if (string.IsNullOrEmpty(cmd.Text) || cmd.FontSize <= 0f) return;
        var font = _fonts.For(cmd.Weight);
        float size = cmd.FontSize;
        var metrics = _fonts.Metrics;
        var weight = cmd.Weight;
        var rect = cmd.Rect;
        var layout = _layouts.Get(cmd.Text, size, weight, rect.Width, cmd.Wrap);
        var lines = layout.Lines;

        float lineHeight = size * metrics.LineHeightPerEm * (cmd.LineSpacing > 0f ? cmd.LineSpacing : 1f);
        float glyphHeight = size * metrics.PixelHeightPerEm;
        float block = lines.Length * lineHeight;
        // The rectangle is y-up: its Y is the lower edge.
        float top = Vertical(cmd.Alignment) switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + rect.Height / 2f + block / 2f,
            _ => rect.Y + block,
        };

        var m = cmd.Transform * CanvasSpace.CanvasToTarget(_canvasHeight);
        float scale = CanvasSpace.ScaleOf(cmd.Transform);
        float rotation = -CanvasSpace.AngleOf(cmd.Transform);
        var color = ColorConvert.ToRaylib(cmd.Color);
        var outline = ColorConvert.ToRaylib(cmd.OutlineColor);
        bool outlined = cmd.OutlineWidth > 0f && cmd.OutlineColor.a > 0f;

        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            float width = layout.Widths[i];
            float x = Horizontal(cmd.Alignment) switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) / 2f,
                _ => rect.X + rect.Width - width,
            };
            float glyphTop = top - i * lineHeight - (lineHeight - glyphHeight) / 2f;
            var at = Vector2.Transform(new Vector2(x, glyphTop), m);
            fixed (byte* bytes = layout.Utf8[i])
            {
                var line = (sbyte*)bytes;
                if (outlined)
                    foreach (var d in OutlineDirections)
                        Raylib.DrawTextPro(font, line, at + d * cmd.OutlineWidth * scale, Vector2.Zero, rotation, glyphHeight * scale, 0f, outline);
                Raylib.DrawTextPro(font, line, at, Vector2.Zero, rotation, glyphHeight * scale, 0f, color);
            }
        }
    }

    private static int Horizontal(TextAnchor a) => (int)a % 3;
    private static int Vertical(TextAnchor a) => (int)a / 3;
}
