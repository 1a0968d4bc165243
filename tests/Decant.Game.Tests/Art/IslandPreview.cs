using Decant.Game.Art.Islands;

namespace Decant.Game.Tests.Art;

/// <summary>Composes an island over its sky the way the game stacks its sprites, for looking at the art as one picture.</summary>
internal static class IslandPreview
{
    public const int Size = 600;

    /// <summary>The ground and the first <paramref name="layers"/> layers in painting order, over the sky, scaled down by <paramref name="scaleDown"/>.</summary>
    public static (byte[] Rgba, int W, int H) Compose(IslandPicture picture, int layers, Texture sky, int scaleDown = 2)
    {
        var px = new float[Size * Size * 3];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // The middle of the tall sky, as the screen shows behind the island.
                int sx = x * sky.width / Size, sy = (int)(sky.height * (0.2f + 0.55f * y / Size));
                int s = (sy * sky.width + sx) * 4, d = (y * Size + x) * 3;
                for (int c = 0; c < 3; c++) px[d + c] = sky.Pixels[s + c];
            }
        var parts = new List<IslandPart> { new(picture.Ground, 0) };
        parts.AddRange(picture.Layers.Values.Take(layers).SelectMany(l => l));
        foreach (var part in parts.OrderBy(p => p.Order)) Blend(px, part.Sprite);

        int o = Size / scaleDown;
        var rgba = new byte[o * o * 4];
        for (int y = 0; y < o; y++)
            for (int x = 0; x < o; x++)
                for (int c = 0; c < 3; c++)
                {
                    float sum = 0;
                    for (int dy = 0; dy < scaleDown; dy++)
                        for (int dx = 0; dx < scaleDown; dx++) sum += px[((y * scaleDown + dy) * Size + x * scaleDown + dx) * 3 + c];
                    rgba[(y * o + x) * 4 + c] = (byte)MathF.Round(sum / (scaleDown * scaleDown));
                    rgba[(y * o + x) * 4 + 3] = 255;
                }
        return (rgba, o, o);
    }

    private static void Blend(float[] px, Sprite sprite)
    {
        int w = (int)sprite.rect.Width, h = (int)sprite.rect.Height;
        int x0 = (int)MathF.Round(Size / 2f - sprite.pivot.X * w), y0 = (int)MathF.Round(Size / 2f - (1f - sprite.pivot.Y) * h);
        var t = sprite.texture;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int tx = x0 + x, ty = y0 + y;
                if (tx < 0 || ty < 0 || tx >= Size || ty >= Size) continue;
                int s = (y * t.width + x) * 4, d = (ty * Size + tx) * 3;
                float a = t.Pixels[s + 3] / 255f;
                for (int c = 0; c < 3; c++) px[d + c] = t.Pixels[s + c] * a + px[d + c] * (1f - a);
            }
    }
}
