using System.Drawing;

namespace Decant.Game.Art;

/// <summary>Wraps a finished canvas as a named engine sprite; the canvas is disposed once the texture has its bytes.</summary>
internal static class SpriteMaker
{
    public static Sprite Make(PixelCanvas canvas, string name, float pixelsPerUnit = 100f, Vector4 border = default, Vector2? pivot = null)
    {
        using (canvas)
            return new(canvas.ToTexture(name), new RectangleF(0, 0, canvas.Width, canvas.Height), pivot ?? new Vector2(0.5f, 0.5f),
                pixelsPerUnit, border, name);
    }

    /// <summary>
    /// A sprite of known size whose canvas is painted the first time its pixels are read, so shop pictures
    /// cost nothing at start-up; the painter must return a canvas of exactly that size.
    /// </summary>
    public static Sprite Lazy(int width, int height, string name, Func<PixelCanvas> paint, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        var texture = new Texture(width, height, name, bytes =>
        {
            using var canvas = paint();
            if (canvas.Width != width || canvas.Height != height)
                throw new InvalidOperationException($"{name}: painted {canvas.Width} × {canvas.Height}, promised {width} × {height}");
            canvas.WriteTo(bytes);
        });
        return new Sprite(texture, new RectangleF(0, 0, width, height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, default, name);
    }
}
