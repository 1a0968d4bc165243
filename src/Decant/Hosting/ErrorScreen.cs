using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Host.Rendering;
using Decant.Host.Text;
using Raylib_cs;

namespace Decant.Host.Hosting;

/// <summary>
/// A plain screen in the window for a start that cannot go on, for a player who has no terminal to read:
/// the message, wrapped to the window, until a key or a click closes it.
/// </summary>
internal static class ErrorScreen
{
    public const string Title = "Decant cannot start";
    public const string Footer = "Press any key to close.";

    public static void Show(string message, FontSet fonts, Func<bool> stopRequested)
    {
        var background = ColorConvert.ToRaylib(UiTheme.IndigoDeep);
        var ink = ColorConvert.ToRaylib(UiTheme.Cream);
        var accent = ColorConvert.ToRaylib(UiTheme.Coral);
        while (!Raylib.WindowShouldClose() && !stopRequested())
        {
            if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)) break;
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            float margin = width * 0.08f, size = Math.Clamp(width / 24f, 14f, 32f);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            float y = height * 0.18f;
            y = Paragraph(fonts.For(FontWeight.Bold), Title, size * 1.5f, margin, y, width - 2f * margin, accent) + size;
            y = Paragraph(fonts.For(FontWeight.Regular), message, size, margin, y, width - 2f * margin, ink) + size * 1.5f;
            Paragraph(fonts.For(FontWeight.Regular), Footer, size * 0.9f, margin, y, width - 2f * margin, accent);
            Raylib.EndDrawing();
        }
    }

    /// <summary>Draws wrapped text from <paramref name="top"/> and returns the height it ends at.</summary>
    private static float Paragraph(Font font, string text, float size, float left, float top, float width, Raylib_cs.Color color)
    {
        foreach (string line in TextWrapper.Wrap(text, width, wrap: true, s => Raylib.MeasureTextEx(font, s, size, 0f).X))
        {
            Raylib.DrawTextEx(font, line, new Vector2(left, top), size, 0f, color);
            top += size * 1.3f;
        }
        return top;
    }
}
