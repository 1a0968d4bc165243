using System.Drawing;

namespace Decant.Game.Art;

/// <summary>Wraps a finished canvas as a named engine sprite.</summary>
internal static class SpriteMaker
{
    public static Sprite Make(PixelCanvas canvas, string name, float pixelsPerUnit = 100f, Vector4 border = default, Vector2? pivot = null) =>
        new(canvas.ToTexture(name), new RectangleF(0, 0, canvas.Width, canvas.Height), pivot ?? new Vector2(0.5f, 0.5f),
            pixelsPerUnit, border, name);
}
