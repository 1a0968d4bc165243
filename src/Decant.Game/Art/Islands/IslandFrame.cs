using System.Drawing;

namespace Decant.Game.Art.Islands;

/// <summary>
/// The picture frame every island is painted in: a square of <see cref="Size"/> pixels whose centre is the
/// island's origin. Each part is painted on a frame-sized canvas and cropped to what it covers, so a small
/// house costs a small texture yet still lands where it was painted.
/// </summary>
internal static class IslandFrame
{
    public const int Size = 600;
    public const float PixelsPerUnit = 6f;

    /// <summary>The island's top surface: an ellipse seen from slightly above.</summary>
    public static readonly Vector2 Centre = new(300f, 350f);
    public const float SurfaceRx = 235f;
    public const float SurfaceRy = 78f;

    public static PixelCanvas NewCanvas() => new(Size, Size);

    /// <summary>A point on the top surface: <paramref name="u"/> across (−1..1), <paramref name="v"/> from back (−1) to front (1).</summary>
    public static Vector2 On(float u, float v) => Centre + new Vector2(u * SurfaceRx, v * SurfaceRy);

    /// <summary>Crops the canvas to its painted pixels and makes a sprite whose pivot is the frame's centre.</summary>
    public static Sprite ToSprite(PixelCanvas canvas, string name)
    {
        var (x0, y0, x1, y1) = PaintedBox(canvas);
        using var cropped = canvas.Crop(x0, y0, x1 - x0, y1 - y0);
        float w = cropped.Width, h = cropped.Height;
        var pivot = new Vector2((Size / 2f - x0) / w, (y1 - Size / 2f) / h);
        return new Sprite(cropped.ToTexture(name), new RectangleF(0, 0, w, h), pivot, PixelsPerUnit, default, name);
    }

    private static (int X0, int Y0, int X1, int Y1) PaintedBox(PixelCanvas canvas)
    {
        int x0 = canvas.Width, y0 = canvas.Height, x1 = 0, y1 = 0;
        for (int y = 0; y < canvas.Height; y++)
            for (int x = 0; x < canvas.Width; x++)
            {
                if (canvas.Alpha(x, y) <= 0.002f) continue;
                x0 = Math.Min(x0, x); x1 = Math.Max(x1, x + 1);
                y0 = Math.Min(y0, y); y1 = Math.Max(y1, y + 1);
            }
        if (x1 <= x0) return (Size / 2 - 1, Size / 2 - 1, Size / 2 + 1, Size / 2 + 1);
        // A little clear margin keeps bilinear edges from being cut.
        return (Math.Max(0, x0 - 2), Math.Max(0, y0 - 2), Math.Min(canvas.Width, x1 + 2), Math.Min(canvas.Height, y1 + 2));
    }
}
